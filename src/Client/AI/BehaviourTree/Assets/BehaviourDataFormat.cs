namespace Corvel.BehaviourTree;

/// <summary>The stored kinds of tree nodes, and the converter from a representation to a new tree asset.</summary>
public static partial class BehaviourDataFormat
{
    public enum ENodeType
    {
        Action = 0,
        Selector = 1,
        InterruptableSelector = 2,
        GateSelector = 3,
        Sequencer = 4,
        InterruptableSequencer = 5,
        GateSequencer = 6,
    }

    /// <summary>The composite class each stored kind stands for.</summary>
    public static string NodeClassName(ENodeType kind) =>
        kind switch
        {
            ENodeType.Selector => "Corvel.BehaviourTree.SelectorNode",
            ENodeType.InterruptableSelector => "Corvel.BehaviourTree.InterruptableSelectorNode",
            ENodeType.GateSelector => "Corvel.BehaviourTree.GateSelectorNode",
            ENodeType.Sequencer => "Corvel.BehaviourTree.SequencerNode",
            ENodeType.InterruptableSequencer => "Corvel.BehaviourTree.InterruptableSequencerNode",
            ENodeType.GateSequencer => "Corvel.BehaviourTree.GateSequencerNode",
            _ => null,
        };
}
