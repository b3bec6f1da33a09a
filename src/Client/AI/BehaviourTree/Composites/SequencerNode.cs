namespace Corvel.BehaviourTree;

/// <summary>Runs its children one after another, at most one succeeded child per tick; fails at the first failure.</summary>
public class SequencerNode : Node
{
    protected int offset;
    protected SequencerNodeParameter config;

    public SequencerNode()
        : base(NodeType.SEQUENCER) { }

    public override void SetParam(object param) => config = param as SequencerNodeParameter;

    public override void Ready()
    {
        base.Ready();
        offset = 0;
    }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (!Begin(tree, board, deltaTime))
            return;
        m_status = Sequence(ref offset, tree, board, deltaTime, finishOnSuccess: tree.ResetOnFinish, out var byChild);
        // A child that succeeded or runs pins the tree's interrupts; a failed one or the end of the list does not.
        if (byChild && m_status != NodeStatus.FAILURE)
            PinInterrupts(tree);
    }

    private void PinInterrupts(BehaviourTree tree)
    {
        if (config != null && config.block_interrupt)
            tree.block_interrupt = true;
    }
}
