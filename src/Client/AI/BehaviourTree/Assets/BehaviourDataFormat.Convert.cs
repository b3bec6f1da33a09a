/*
 * Turns a tree representation into stored assets by walking it from the top rule downwards.
 * ConvertInto sends each entry to the composite or the action path, and each path adds its result
 * to the list of the parent. Composites become a container chosen by class name, while parameter
 * records go into containers looked up in BehaviourClasses by a name built from the node class. A
 * class without a stored form or a registered container stops the whole conversion with an
 * exception.
 */
using System.Globalization;

namespace Corvel.BehaviourTree;

public static partial class BehaviourDataFormat
{
    /// <summary>Converts a tree representation into a new stored asset; services of actions are not stored.</summary>
    public static BehaviourTreeDataFormat CreateInstanceFromYaml(RootNodeYamlRepresentation root)
    {
        var asset = new BehaviourTreeDataFormat();
        // The top rule goes through the same path as any child, so it lands as entry 0, where
        // LoadYaml reads it.
        ConvertInto(root.Rule, asset.Node.Children);
        return asset;
    }

    /// <summary>
    /// Adds at most one node to the list: Node is tested before Action, so an entry with both is
    /// stored as a composite, and one with neither adds nothing.
    /// </summary>
    private static void ConvertInto(NodeYamlRepresentation entry, List<BehaviourBasicSerializeNode> into)
    {
        if (entry.Node != null)
            ConvertComposite(entry, into);
        else if (entry.Action != null)
            into.Add(ConvertAction(entry));
    }

    // The container joins its parent's list before its own children are converted into it.
    private static void ConvertComposite(NodeYamlRepresentation entry, List<BehaviourBasicSerializeNode> into)
    {
        var (stored, label) = MakeContainer(entry.Node);
        // The asset name joins the kind's label and the entry's name: a SelectorNode entry named
        // Guard gives "Selector_Guard".
        stored.name = string.Format(CultureInfo.InvariantCulture, label + "_{0}", entry.Name);
        // The child, decorator and service lists are reached through the interface, so one path
        // fills every container kind.
        var composite = (IStoredComposite)stored;
        composite.BlockInterrupt = entry.BlockInterrupt;
        composite.GateKey = entry.GateKey;
        composite.MaxCount = entry.MaxCount;
        // A null list leaves the container's own empty list in place, so loading can go through it
        // without a null check.
        if (entry.Decorators != null)
            composite.Decorators.AddRange(
                entry.Decorators.Select(d => MakeParameterContainer(d.Decorator, d.Decorator, d.Parameter))
            );
        if (entry.Services != null)
            composite.Services.AddRange(
                entry.Services.Select(s => MakeParameterContainer(s.Service, s.Service, s.Parameter))
            );
        into.Add(stored);
        if (entry.Children != null)
            foreach (var child in entry.Children)
                ConvertInto(child, composite.Children);
    }

    /// <summary>
    /// Matches the full class name exactly and sets both kind fields together. BehaviourNodeType
    /// must agree with NodeClassName, which maps it back to the class on loading; a new stored kind
    /// therefore needs an entry in both switches.
    /// </summary>
    private static (BehaviourBasicSerializeNode, string) MakeContainer(string nodeClass) =>
        nodeClass switch
        {
            "Corvel.BehaviourTree.SelectorNode" => (
                new BehaviourSelectorNodeContainer
                {
                    BehaviourNodeType = ENodeType.Selector,
                    nodeType = SelectorNodeParameter.ENodeType.NORMAL,
                },
                "Selector"
            ),
            "Corvel.BehaviourTree.InterruptableSelectorNode" => (
                new BehaviourInterruptableSelectorNodeContainer
                {
                    BehaviourNodeType = ENodeType.InterruptableSelector,
                    nodeType = SelectorNodeParameter.ENodeType.INTERRUPTIBLE,
                },
                "InterruptableSelector"
            ),
            "Corvel.BehaviourTree.GateSelectorNode" => (
                new BehaviourGateSelectorNodeContainer
                {
                    BehaviourNodeType = ENodeType.GateSelector,
                    nodeType = SelectorNodeParameter.ENodeType.GATE,
                },
                "GateSelector"
            ),
            "Corvel.BehaviourTree.SequencerNode" => (
                new BehaviourSequencerNodeContainer
                {
                    BehaviourNodeType = ENodeType.Sequencer,
                    nodeType = SequencerNodeParameter.ENodeType.NORMAL,
                },
                "Sequencer"
            ),
            "Corvel.BehaviourTree.InterruptableSequencerNode" => (
                new BehaviourInterruptableSequencerNodeContainer
                {
                    BehaviourNodeType = ENodeType.InterruptableSequencer,
                    nodeType = SequencerNodeParameter.ENodeType.INTERRUPTIBLE,
                },
                "InterruptableSequencer"
            ),
            "Corvel.BehaviourTree.GateSequencerNode" => (
                new BehaviourGateSequencerNodeContainer
                {
                    BehaviourNodeType = ENodeType.GateSequencer,
                    nodeType = SequencerNodeParameter.ENodeType.GATE,
                },
                "GateSequencer"
            ),
            _ => throw new InvalidOperationException("未対応のNodeです: " + nodeClass),
        };

    /// <summary>
    /// Keeps the action class in the record rather than in a field of its own: loading derives it
    /// from the record's type, and the asset names serve only as labels. An action Game.Wait named
    /// Idle gives a record asset "Game.Wait_Idle" and a node asset "ActionNode_Game.Wait".
    /// </summary>
    private static BehaviourBasicSerializeNode ConvertAction(NodeYamlRepresentation entry)
    {
        var parameter = MakeParameterContainer(entry.Action, entry.Action + "_" + entry.Name, entry.Parameter);
        var stored = new BehaviourActionNodeContainer
        {
            BehaviourNodeType = ENodeType.Action,
            ActionParameter = parameter,
            name = "ActionNode_" + entry.Action,
        };
        if (entry.Decorators != null)
            stored.DecoratorParameterList.AddRange(
                entry.Decorators.Select(d => MakeParameterContainer(d.Decorator, d.Decorator, d.Parameter))
            );
        return stored;
    }

    /// <summary>
    /// Wraps one record in the container registered for its node class; actions, decorators and
    /// services all come through here.
    /// </summary>
    private static BehaviourParameterContainer MakeParameterContainer(string className, string assetName, object record)
    {
        // Game.Wait, for example, looks up "Game.WaitParameterContainer", so the container class
        // must follow that naming pattern and be registered.
        var containerName = className + "ParameterContainer";
        if (!BehaviourClasses.Containers.TryGet(containerName, out var entry))
            throw new InvalidOperationException("未対応です: " + containerName);
        var container = entry.Create();
        container.name = assetName;
        // Store casts to the container's record type, so a record of an unrelated class fails here
        // rather than on loading.
        container.Store(record);
        return container;
    }
}
