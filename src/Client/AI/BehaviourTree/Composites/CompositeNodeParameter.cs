namespace Corvel.BehaviourTree;

/// <summary>The settings a selector or sequencer is built with: its name, whether it pins interrupts, and its gate.</summary>
public abstract class CompositeNodeParameter
{
    public string Name;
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

    /// <summary>A node that blocks interrupts pins the tree's current branch once a child of it succeeds or runs.</summary>
    public void PinInterrupts(BehaviourTree tree)
    {
        if (block_interrupt)
            tree.block_interrupt = true;
    }
}
