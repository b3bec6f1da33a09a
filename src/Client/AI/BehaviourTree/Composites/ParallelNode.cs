/*
 * Ticks the main child and the side children together, with the main child alone deciding this
 * node's status. An Update checks constraints, runs services, enters if not yet running, then
 * ticks child 0 before the others. When the main child ends, side children still running are
 * exited.
 */
namespace Corvel.BehaviourTree;

/// <summary>Runs its main child (child 0) and, beside it, every side child until each finishes.</summary>
public class ParallelNode : Node
{
    protected bool is_initialized;
    protected bool should_enter;
    /// <summary>
    /// Last status of each child by index; a finished side child is not ticked again until Ready
    /// resets its entry.
    /// </summary>
    protected readonly Dictionary<int, NodeStatus> status = new();

    public ParallelNode()
        : base(NodeType.PARALLEL) { }

    public override void Ready()
    {
        base.Ready();
        status.Clear();
        for (var i = 0; i < children.Count; i++)
            status[i] = NodeStatus.READY;
    }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        // Taken before Ready can change the status, so the check at the end can tell a fresh
        // failure from a repeated one.
        var previous = m_status;
        if (!is_initialized)
        {
            // Fills the status map before the side loop reads it; without an entry per child that
            // lookup would throw.
            Ready();
            is_initialized = true;
        }
        if (!CheckConstraint(tree, board))
        {
            if (m_status == NodeStatus.RUNNING)
                Exit(board);
            m_status = NodeStatus.FAILURE;
            return;
        }
        UpdateServices(tree, board, deltaTime);
        if (m_status == NodeStatus.READY && !Check(board))
        {
            m_status = NodeStatus.FAILURE;
            return;
        }
        if (m_status != NodeStatus.RUNNING)
        {
            // An action left running elsewhere in the tree must be exited before this node enters.
            var running = tree.RunningNode;
            if (running != null && running != this && running is ActionNode)
                running.Exit(board);
            Enter(board);
            should_enter = true;
        }
        // At least one child is required; an empty list throws here.
        var main = children[0];
        main.Update(tree, board, deltaTime);
        Last = main;
        m_status = main.Status;
        for (var i = 1; i < children.Count; i++)
        {
            var child = children[i];
            if (should_enter)
                child.Enter(board);
            var side = status[i];
            if (side == NodeStatus.SUCCESS || side == NodeStatus.FAILURE)
                continue;
            child.Update(tree, board, deltaTime);
            status[i] = child.Status;
        }
        should_enter = false;
        // Set after the children have ticked, so this node replaces whatever running node they may
        // have set.
        tree.RunningNode = this;
        if (m_status == NodeStatus.SUCCESS || (m_status == NodeStatus.FAILURE && previous != NodeStatus.FAILURE))
        {
            tree.RunningNode = null;
            Exit(board);
        }
    }

    public override void Exit(BlackBoard board)
    {
        foreach (var (index, childStatus) in status)
        {
            if (childStatus == NodeStatus.RUNNING)
                children[index].Exit(board);
        }
    }
}
