/*
 * Holds a sequencer's settings in its own fields, as it does not derive from
 * CompositeNodeParameter.
 */
namespace Corvel.BehaviourTree;

public class SequencerNodeParameter
{
    public enum ENodeType
    {
        NORMAL = 0,
        INTERRUPTIBLE = 1,
        OMITABLE = 2,
        WHILE = 3,
        /// <summary>
        /// GATE is 4 here but 2 in the selector's enum, so the numbers cannot be exchanged.
        /// </summary>
        GATE = 4,
    }

    public string Name;
    public ENodeType NodeType;
    public bool block_interrupt;
    public string gate_key = "";
    public int max_count;

    public bool BlockInterrupt
    {
        get => block_interrupt;
        set => block_interrupt = value;
    }

    public string GateKey
    {
        get => gate_key;
        set => gate_key = value;
    }

    public int MaxCount
    {
        get => max_count;
        set => max_count = value;
    }
}
