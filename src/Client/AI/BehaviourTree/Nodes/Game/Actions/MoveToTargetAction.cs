/*
 * Fixes a goal point on entry and walks to it until the locomotor stops heading, the goal is near
 * enough or time runs out. The target field also marks that a walk began: Enter sets it only when
 * there is a current target, and Execute succeeds at once without it. Exit stops the locomotor
 * only if it is set, then clears it.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Walks a fixed stretch toward where the current target stood: not a chase.</summary>
public class MoveToTargetAction : GameAction<MoveToTargetActionParameter>
{
    private SceneObject owner;
    private CombatComponent combat;
    private CombatComponent target;
    private LocomotorComponent locomotor;
    private float elapsed;
    private BasicCharacter mBasic;
    private Vector3 mTargetPos;
    private float mRange;

    public override void Init(BlackBoard board)
    {
        owner = Owner(board);
        mBasic = owner.GetComponent<BasicCharacter>();
        combat = owner.GetComponent<CombatComponent>();
        locomotor = board.GetComponent<LocomotorComponent>();
    }

    public override void Enter(BlackBoard board)
    {
        var current = combat.CurrentTarget;
        if (!current)
            return;
        elapsed = 0f;
        var position = owner.transform.position;
        // With distance 3 and a target 10 away the goal lies 3 along the line; a distance beyond
        // the gap leads past the target.
        mTargetPos = position + (current.transform.position - position).normalized * m_param.distance;
        target = current;
        // Folds the draw into a tolerance from 0 to range: -1.5 becomes 1.5.
        mRange = Mathf.Abs(RandomSource.shared.Range(-m_param.range, m_param.range));
        locomotor.MoveTo(mTargetPos);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (target == null)
            return NodeStatus.SUCCESS;
        // Counts the character's own time, not the tick's deltaTime.
        elapsed += mBasic.GetDeltaTime();
        if (!locomotor.IsHeading)
            return NodeStatus.SUCCESS;
        locomotor.ExecuteMove();
        var remaining = combat.DistanceToCollision(target.Basic, mTargetPos);
        var timedOut = m_param.limitTime > 0f && m_param.limitTime <= elapsed;
        return remaining < mRange || timedOut ? NodeStatus.SUCCESS : NodeStatus.RUNNING;
    }

    public override void Exit(BlackBoard board)
    {
        if (target != null)
            locomotor.Stop();
        target = null;
    }
}
