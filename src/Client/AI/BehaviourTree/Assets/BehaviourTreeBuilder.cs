/*
 * Builds a runnable tree in two stages. LoadFromYamlObject first makes the nodes, recursing
 * through the entries and attaching parameters, services and decorators; Build then hangs them
 * under the root of a new tree, swaps include actions for the trees they name, and runs the tree's
 * own build with the board. The node list is the state shared between the stages, so loading or
 * AppendChildren must come before Build. Included trees go through a nested builder and
 * SimpleTreeBuild.
 */
using System.Globalization;
using Engine;

namespace Corvel.BehaviourTree;

/// <summary>Makes the nodes of a tree representation by class name and builds the tree with a board.</summary>
public partial class BehaviourTreeBuilder
{
    public delegate void BuildCallbackDelegate(BlackBoard board);

    public delegate Node AppendChildrenDelegate();

    /// <summary>
    /// The last id given out; it is raised before use, so the first node gets 1. It runs on across
    /// loads, and each builder counts for itself, so an included tree starts from 1 again.
    /// </summary>
    private int id;
    /// <summary>
    /// The nodes to go directly under the root, in order. They are kept after a build, so building
    /// twice places the same instances in both trees.
    /// </summary>
    private readonly List<Node> nodes = new();
    private BuildCallbackDelegate callback;

    public void BuildCallback(BuildCallbackDelegate buildCallback) => callback = buildCallback;

    public bool HasBuildCallback() => callback != null;

    public void AppendChildren(Node node) => nodes.Add(node);

    public void AppendChildren(AppendChildrenDelegate make) => nodes.Add(make());

    /// <summary>
    /// Replaces whatever was appended before. The result is true whenever it returns; a bad entry
    /// shows as an exception, which leaves the list empty.
    /// </summary>
    public bool LoadFromYamlObject(RootNodeYamlRepresentation root)
    {
        nodes.Clear();
        nodes.Add(MakeTop(root.Rule));
        return true;
    }

    public void Build(out BehaviourTree tree, BlackBoard board)
    {
        tree = new BehaviourTree();
        // Runs before assembly, so values it puts on the board are there when includes are
        // resolved and the tree is built.
        callback?.Invoke(board);
        Assemble(tree, board);
        // Comes last so that the tree is built with the included nodes already in place.
        tree.Build(board);
    }

    /// <summary>As Build, without the build callback and without the build walk (for included trees).</summary>
    public void SimpleTreeBuild(BlackBoard board, out BehaviourTree tree)
    {
        tree = new BehaviourTree();
        Assemble(tree, board);
    }

    private void Assemble(BehaviourTree tree, BlackBoard board)
    {
        foreach (var node in nodes)
            tree.Root.AppendChildren(node);
        // The includes are gathered before any is replaced, so this set holds only nodes of this
        // tree; those inside an included tree are resolved by its own builder.
        var includes = new HashSet<Node>();
        CollectIncludes(tree.Root, includes);
        if (includes.Count > 0)
            ReplaceIncludes(tree.Root, includes, board);
    }

    // The include action is the only node of the game that implements ITreeInclude, so the library finds it by
    // that interface rather than by the game's class.
    private static void CollectIncludes(Node node, HashSet<Node> includes)
    {
        if (node is ITreeInclude)
            includes.Add(node);
        foreach (var child in node.Children)
            CollectIncludes(child, includes);
    }

    private static void ReplaceIncludes(Node node, HashSet<Node> includes, BlackBoard board)
    {
        var children = node.Children;
        // Goes by index because entries are overwritten in the list during the walk, which a
        // foreach would not allow.
        for (var i = 0; i < children.Count; i++)
        {
            if (!includes.Contains(children[i]))
                continue;
            var included = new BehaviourTreeBuilder();
            included.LoadFromYamlObject(((ITreeInclude)children[i]).yaml);
            included.SimpleTreeBuild(board, out var sub);
            // Only the included tree's top node is taken over; its temporary root is dropped. The
            // node keeps the include's position, and so its order among its siblings.
            children[i] = sub.Root.Children[0];
        }
        // Runs over the updated list, so it also descends into the subtrees just put in; their
        // nodes are not in the set and stay as they are.
        foreach (var child in children)
            ReplaceIncludes(child, includes, board);
    }

    /// <summary>
    /// Accepts only a composite: a null entry or one without Node throws, so a tree can't consist
    /// of a lone action.
    /// </summary>
    private Node MakeTop(NodeYamlRepresentation entry)
    {
        if (entry?.Node == null)
            throw new InvalidOperationException("the top node of a behaviour tree must be a composite");
        var node = BehaviourClasses.CreateComposite(entry.Node);
        // The id is taken before the children are made, so ids follow depth-first order: a top
        // node with children A and C, where A holds B, gives top 1, A 2, B 3, C 4.
        node.Id = ++id;
        MakeChildren(node, entry);
        AttachServices(node, entry);
        AttachDecorators(node, entry);
        return node;
    }

    /// <summary>
    /// Returns null for an entry that names neither a node nor an action, and MakeChildren skips
    /// it.
    /// </summary>
    private Node MakeChild(NodeYamlRepresentation entry)
    {
        if (entry.Node != null)
            return MakeComposite(entry);
        if (entry.Action != null)
            return MakeAction(entry);
        return null;
    }

    private Node MakeComposite(NodeYamlRepresentation entry)
    {
        var node = BehaviourClasses.CreateComposite(entry.Node);
        node.Id = ++id;
        MakeChildren(node, entry);
        node.Name = entry.Name;
        var param = CompositeParameter(node, entry);
        if (param != null)
            node.SetParam(param);
        AttachServices(node, entry);
        AttachDecorators(node, entry);
        return node;
    }

    /// <summary>
    /// The gate cases stand before the plain ones, so a gate node gets its key and limit even if it
    /// also counts as the plain type. Composites matching no case give null, and SetParam is then
    /// not called.
    /// </summary>
    private static object CompositeParameter(Node node, NodeYamlRepresentation entry) =>
        node switch
        {
            GateSelectorNode => new SelectorNodeParameter
            {
                block_interrupt = entry.BlockInterrupt,
                gate_key = entry.GateKey,
                max_count = entry.MaxCount,
            },
            SelectorNode => new SelectorNodeParameter { block_interrupt = entry.BlockInterrupt },
            GateSequencerNode => new SequencerNodeParameter
            {
                block_interrupt = entry.BlockInterrupt,
                gate_key = entry.GateKey,
                max_count = entry.MaxCount,
            },
            SequencerNode => new SequencerNodeParameter { block_interrupt = entry.BlockInterrupt },
            _ => null,
        };

    private Node MakeAction(NodeYamlRepresentation entry)
    {
        // A ready-made instance takes the place of the class lookup, but the entry still needs a
        // non-null Action, or MakeChild never gets here.
        var node = entry.Instance;
        if (node == null)
        {
            // IsAction rejects names registered as composites or decorators, which a bare lookup
            // in Nodes would accept.
            if (!BehaviourClasses.IsAction(entry.Action) || !BehaviourClasses.Nodes.TryGet(entry.Action, out var found))
            {
                var message = string.Format(CultureInfo.InvariantCulture, "class is missing: {0}", entry.Action);
                Log.Error(message);
                throw new InvalidOperationException(message);
            }
            node = found.Create();
        }
        node.Id = ++id;
        if (entry.Parameter != null)
            node.SetParam(entry.Parameter);
        AttachServices(node, entry);
        AttachDecorators(node, entry);
        MakeChildren(node, entry);
        return node;
    }

    private void MakeChildren(Node node, NodeYamlRepresentation entry)
    {
        // An action entry, read from text or converted from a stored action, carries no child list: nothing to make.
        if (entry.Children == null)
            return;
        foreach (var childEntry in entry.Children)
        {
            var child = MakeChild(childEntry);
            if (child != null)
                node.AppendChildren(child);
        }
    }

    private static void AttachServices(Node node, NodeYamlRepresentation entry)
    {
        // An action entry carries no services, from text or from a stored action, so it has no list of them.
        if (entry.Services == null)
            return;
        foreach (var serviceEntry in entry.Services)
        {
            // As with actions, an instance supplied in the entry wins over the class name.
            var service = serviceEntry.Instance ?? BehaviourClasses.CreateService(serviceEntry.Service);
            if (serviceEntry.Parameter != null)
                service.SetParam(serviceEntry.Parameter);
            // The parameter is set before the service joins the node; decorators follow the same
            // order. Both are attached in list order.
            node.AppendService(service);
        }
    }

    private static void AttachDecorators(Node node, NodeYamlRepresentation entry)
    {
        // A representation made in code may leave its decorator list unset: there is then none to attach.
        if (entry.Decorators == null)
            return;
        foreach (var decoratorEntry in entry.Decorators)
        {
            var decorator = CreateDecorator(decoratorEntry.Decorator);
            if (decoratorEntry.Parameter != null)
                decorator.SetParam(decoratorEntry.Parameter);
            node.AppendDecorator(decorator);
        }
    }

    /// <summary>A decorator named by its class or by its parameter record's class.</summary>
    private static DecoratorNode CreateDecorator(string name)
    {
        // Strips the nine letters of "Parameter" from the end: "Game.CooldownParameter" becomes
        // "Game.Cooldown". The comparison is ordinal, so the suffix must match in case, and a
        // plain class name passes unchanged.
        var className = name != null && name.EndsWith("Parameter", StringComparison.Ordinal) ? name[..^9] : name;
        if (BehaviourClasses.IsDecorator(className) && BehaviourClasses.Nodes.TryGet(className, out var entry))
            return (DecoratorNode)entry.Create();
        throw new InvalidOperationException("behaviour decorator class not found: " + name);
    }
}
