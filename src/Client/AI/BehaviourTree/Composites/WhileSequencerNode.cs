/*
 * Steps through its children one result per update, resuming at the index kept in offset. Update
 * checks the constraint first, then updates the child at offset and turns any result of it into
 * RUNNING, so a child's failure only restarts the round at child 0. A failed constraint is what
 * ends the loop, with SUCCESS.
 */
namespace Corvel.BehaviourTree;

/// <summary>A sequencer that loops over its children until its own decorators fail; it never fails.</summary>
public class WhileSequencerNode : Node
{
    protected int offset;

    public WhileSequencerNode()
        : base(NodeType.SEQUENCER) { }

    public override void Ready()
    {
        base.Ready();
        offset = 0;
    }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (!CheckConstraint(tree, board))
        {
            m_status = NodeStatus.SUCCESS;
            return;
        }
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            child.Update(tree, board, deltaTime);
            Last = child;
            switch (child.Status)
            {
                case NodeStatus.RUNNING:
                    m_status = NodeStatus.RUNNING;
                    offset = i;
                    return;
                case NodeStatus.SUCCESS:
                    m_status = NodeStatus.RUNNING;
                    // The next child waits for the next Update. When the last of three succeeds,
                    // offset becomes 3, so the following update runs no child and only starts the
                    // round again.
                    offset = i + 1;
                    return;
                case NodeStatus.FAILURE:
                    m_status = NodeStatus.RUNNING;
                    offset = 0;
                    return;
            }
        }
        offset = 0;
        Ready();
        m_status = NodeStatus.RUNNING;
    }
}
