namespace Corvel.BehaviourTree;

/// <summary>
/// A selector that re-tries its children from the first on every tick, so that a higher-priority
/// child whose conditions come true takes over, unless the tree's interrupt block pins it.
/// </summary>
public class InterruptableSelectorNode : Node
{
    protected int offset;

    public InterruptableSelectorNode()
        : base(NodeType.SELECTOR) { }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (!Begin(tree, board, deltaTime))
            return;
        var previous = Last;
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Status == NodeStatus.SUCCESS)
                continue;
            child.Update(tree, board, deltaTime);
            Last = child;
            switch (child.Status)
            {
                case NodeStatus.FAILURE:
                    child.Ready();
                    continue;
                case NodeStatus.SUCCESS:
                    ReleasePreempted(previous, child);
                    m_status = NodeStatus.SUCCESS;
                    offset = 0;
                    return;
                case NodeStatus.RUNNING:
                    ReleasePreempted(previous, child);
                    m_status = NodeStatus.RUNNING;
                    if (tree.block_interrupt)
                        offset = i;
                    return;
                default:
                    throw new InvalidOperationException("Failed to get m_status");
            }
        }
        m_status = NodeStatus.FAILURE;
        offset = 0;
    }

    // A child that was running when another took over is not visited again this pass; the gate
    // places it holds would otherwise stay taken and lock that gate for every tree.
    private static void ReleasePreempted(Node previous, Node current)
    {
        if (previous != null && previous != current && previous.Status == NodeStatus.RUNNING)
            previous.ReleaseGates();
    }
}
