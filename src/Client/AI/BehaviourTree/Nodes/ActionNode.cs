/*
 * Drives a leaf through Check, Enter, Execute and Exit from a single Update. m_status carries the
 * phase from one tick to the next, and tree.RunningNode lets an action that starts find the one it
 * has to exit.
 */
namespace Corvel.BehaviourTree;

/// <summary>A leaf that does the work. Starting an action exits the action that ran before it.</summary>
public abstract class ActionNode : Node
{
    protected ActionNode()
        : base(NodeType.ACTION) { }

    public abstract NodeStatus Execute(BlackBoard board, float deltaTime);

    public override void AppendChildren(Node node) =>
        throw new InvalidOperationException("ActionNode Can't have children");

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        var previous = m_status;
        if (previous == NodeStatus.SUCCESS)
            Warn("Something wrong:" + GetType().Name);
        if (!CheckConstraint(tree, board))
        {
            // Only a RUNNING node still has an Enter to undo.
            if (m_status == NodeStatus.RUNNING)
                Exit(board);
            m_status = NodeStatus.FAILURE;
            return;
        }
        // Asked from READY alone, so an action in progress is not refused halfway by its own start
        // condition.
        if (m_status == NodeStatus.READY && !Check(board))
        {
            m_status = NodeStatus.FAILURE;
            return;
        }
        if (m_status != NodeStatus.RUNNING)
        {
            var running = tree.RunningNode;
            // The earlier action exits before this one enters; in the other order its cleanup,
            // such as stopping a shared locomotor, would undo what Enter has just set up.
            if (running != null && running != this && running is ActionNode)
                running.Exit(board);
            Enter(board);
            tree.RaiseBeginEvent(Id);
        }
        m_status = Execute(board, deltaTime);
        tree.RunningNode = this;
        if (m_status == NodeStatus.SUCCESS || (m_status == NodeStatus.FAILURE && previous != NodeStatus.FAILURE))
        {
            tree.RunningNode = null;
            Exit(board);
        }
    }
}
