/*
 * Runs children in order, passing over those whose decorators refuse, and resumes from offset on
 * the next tick. A child that succeeds ends the tick with this node still RUNNING, and SUCCESS
 * comes only when a pass reaches the end of the list. With three children and the second refused,
 * tick one runs child 0, tick two skips child 1 and runs child 2, and tick three finds offset 3
 * and succeeds.
 */
namespace Corvel.BehaviourTree;

/// <summary>A sequencer that skips children whose own decorators fail, force-exiting one that was running.</summary>
public class OmitableSequencerNode : Node
{
    protected int offset;

    public OmitableSequencerNode()
        : base(NodeType.SEQUENCER) { }

    public override void Ready()
    {
        base.Ready();
        offset = 0;
    }

    public override void Update(BehaviourTree tree, BlackBoard board, float deltaTime)
    {
        if (!Begin(tree, board, deltaTime))
            return;
        for (var i = offset; i < children.Count; i++)
        {
            var child = children[i];
            // Only children with decorators are tested here; a refusal counts as neither failure
            // nor success.
            if (child.Decorator.Count > 0 && !child.CheckConstraint(tree, board))
            {
                if (child.Status == NodeStatus.RUNNING)
                    child.ForceExit(tree, board);
                continue;
            }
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
                    offset = i + 1;
                    return;
                case NodeStatus.FAILURE:
                    m_status = NodeStatus.FAILURE;
                    offset = 0;
                    return;
            }
        }
        // Also reached at once when there are no children or the remaining ones are all skipped.
        m_status = NodeStatus.SUCCESS;
        offset = 0;
    }
}
