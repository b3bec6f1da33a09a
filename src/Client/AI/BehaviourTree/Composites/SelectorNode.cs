namespace Corvel.BehaviourTree;

/// <summary>Runs its children in priority order until one succeeds or runs; resumes a running child.</summary>
public class SelectorNode : Node
{
    protected int offset;
    protected SelectorNodeParameter config;

    public SelectorNode()
        : base(NodeType.SELECTOR) { }

    public override void SetParam(object param) => config = param as SelectorNodeParameter;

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
                case NodeStatus.READY:
                case NodeStatus.FAILURE:
                    continue;
                case NodeStatus.SUCCESS:
                    PinInterrupts(tree);
                    m_status = NodeStatus.SUCCESS;
                    offset = 0;
                    return;
                case NodeStatus.RUNNING:
                    PinInterrupts(tree);
                    m_status = NodeStatus.RUNNING;
                    offset = i;
                    return;
                default:
                    throw new InvalidOperationException("Failed to get m_status");
            }
        }
        m_status = NodeStatus.FAILURE;
        offset = 0;
    }

    private void PinInterrupts(BehaviourTree tree)
    {
        if (config != null && config.block_interrupt)
            tree.block_interrupt = true;
    }
}
