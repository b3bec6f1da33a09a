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
        if (!CheckConstraint(tree, board))
        {
            m_status = NodeStatus.FAILURE;
            return;
        }
        UpdateServices(tree, board, deltaTime);
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            child.Update(tree, board, deltaTime);
            Last = child;
            switch (child.Status)
            {
                case NodeStatus.RUNNING:
                    PinInterrupts(tree);
                    m_status = NodeStatus.RUNNING;
                    offset = i;
                    return;
                case NodeStatus.SUCCESS:
                    PinInterrupts(tree);
                    if (tree.ResetOnFinish)
                    {
                        m_status = NodeStatus.SUCCESS;
                        offset = 0;
                        return;
                    }
                    m_status = NodeStatus.RUNNING;
                    offset = i + 1;
                    return;
                case NodeStatus.FAILURE:
                    m_status = NodeStatus.FAILURE;
                    offset = 0;
                    return;
            }
        }
        m_status = NodeStatus.SUCCESS;
        offset = 0;
    }

    private void PinInterrupts(BehaviourTree tree)
    {
        if (config != null && config.block_interrupt)
            tree.block_interrupt = true;
    }
}
