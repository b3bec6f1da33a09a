/*
 * Check captures the goal's source and demands a usable target, Enter starts the move to the point
 * from CalculateRoot, and Execute replans, sets the speed, steps, turns and tests for arrival, in
 * that order. targetPos is the goal last given to the locomotor, and Replan changes it only for a
 * goal that has moved far enough. Losing the target gives FAILURE; arriving, ceasing to head
 * anywhere or running out of time gives SUCCESS.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Closes in on the current target or the controlled player, or walks to a point of the board: along a path,
/// ahead of a moving target when asked, re-planning when the goal has moved, at full power while far away.
/// </summary>
public class ApproachTargetAction : GameAction<ApproachTargetActionParameter>
{
    private SceneObject owner;
    private CombatComponent combat;
    private LocomotorComponent locomotor;
    private float elapsed;
    private BasicCharacter mBasic;
    private CombatComponent mPlayer;
    private float mRange;
    private Vector3 targetPos;
    private BehaviourComponent tree;

    public override void Init(BlackBoard board)
    {
        owner = Owner(board);
        mBasic = owner.GetComponent<BasicCharacter>();
        combat = owner.GetComponent<CombatComponent>();
        locomotor = board.GetComponent<LocomotorComponent>();
    }

    public override bool Check(BlackBoard board)
    {
        // A fixed goal is read once, here; without its key on the board the action does not start.
        if (m_param.fixPosition)
        {
            if (string.IsNullOrEmpty(m_param.positionBlackboardKey) || !board.Has(m_param.positionBlackboardKey))
                return false;
            targetPos = board.GetVector3(m_param.positionBlackboardKey);
        }
        if (m_param.target == ApproachTargetActionParameter.ETarget.Player)
            // The action viewer's battle context has a player only when one of its two characters is a party character.
            mPlayer = Battle?.Player ? Battle.Player.Combat : null;
        var chosen = Chosen();
        // A target is required even when the goal is a fixed position.
        return chosen && !chosen.IsDeadReserve;
    }

    /// <summary>
    /// CurrentTarget is read anew at each call, so the chase follows a change of target, while
    /// mPlayer stays as Check left it.
    /// </summary>
    private CombatComponent Chosen() =>
        m_param.target == ApproachTargetActionParameter.ETarget.CurrentTarget ? combat.CurrentTarget : mPlayer;

    public Vector3 CalculateRoot()
    {
        if (m_param.fixPosition)
            return targetPos;
        var chosen = Chosen();
        // This tests the bare reference; the truth test after it catches an object that is there
        // but converts to false.
        if (chosen is null)
        {
            Log.Info("AHHHHH");
            return Vector3.zero;
        }
        if (!chosen)
        {
            Log.Info("OHHHHH");
            return Vector3.zero;
        }
        var p = chosen.transform.position;
        var offset = m_param._offset.ToVector3();
        if (offset != Vector3.zero)
        {
            var mover = chosen.Locomotor;
            // Turns the offset from the target's frame into world axes, so (0, 0, 2) lies two
            // units along the target's own z axis.
            offset = mover.transform.rotation * offset;
            if (m_param._offsetSpeed)
                offset *= mover.Speed / mover.MaxSpeed;
            p += offset;
        }
        // Drawn again at each call that gets this far, even when Replan then keeps the old goal. A
        // distance of 2 with a range of 0.5 puts the arrival limit between 1.5 and 2.5.
        mRange = RandomSource.shared.Range(-m_param.range, m_param.range);
        return p;
    }

    public override void Enter(BlackBoard board)
    {
        targetPos = CalculateRoot();
        locomotor.MoveTo(targetPos);
        elapsed = 0f;
        tree = board.GetComponent<BehaviourComponent>();
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        if (tree && tree.BehaviourTree.ResetOnFinish)
            return NodeStatus.SUCCESS;
        // Counts the character's own delta time rather than the deltaTime argument, so limitTime
        // runs on the character's clock.
        elapsed += mBasic.GetDeltaTime();
        var chosen = Chosen();
        if (!chosen || chosen.IsDeadReserve)
            return NodeStatus.FAILURE;
        if (!locomotor.IsHeading)
            return NodeStatus.SUCCESS;
        Replan();
        var position = owner.transform.position;
        // A rate of 0 leaves the locomotor's value alone; any other is applied from
        // fullPowerMoveRange outwards and replaced by 0 inside it.
        if (m_param.fullPowerMoveRate != 0f)
        {
            var far = (position - targetPos).sqrMagnitude >= m_param.fullPowerMoveRange * m_param.fullPowerMoveRange;
            locomotor.FullPowerSpeedRate = far ? m_param.fullPowerMoveRate : 0f;
        }
        locomotor.ExecuteMove();
        if (m_param.looktarget && chosen)
        {
            var look = chosen.transform.position;
            // Takes the owner's own height, so that it turns without tilting up or down.
            locomotor.LookAt(new Vector3(look.x, owner.transform.position.y, look.z));
        }
        // A fixed goal is measured from position to position against the plain distance; a fighter
        // is measured to its collision, with the random spread added.
        var (remaining, limit) = m_param.fixPosition
            ? ((owner.transform.position - targetPos).magnitude, m_param.distance)
            : (combat.DistanceToCollision(chosen.Basic), m_param.distance + mRange);
        var timedOut = m_param.limitTime != 0f && m_param.limitTime <= elapsed;
        return remaining < limit || timedOut ? NodeStatus.SUCCESS : NodeStatus.RUNNING;
    }

    private void Replan()
    {
        if (!m_param.reroot || m_param.rerootRange <= 0f)
            return;
        var goal = CalculateRoot();
        // Zero is what CalculateRoot returns when it has no target, so it is not taken as a goal
        // and the old path stays.
        if (goal == Vector3.zero || (goal - targetPos).sqrMagnitude < m_param.rerootRange * m_param.rerootRange)
            return;
        targetPos = goal;
        locomotor.MoveTo(goal);
    }

    public override void Exit(BlackBoard board)
    {
        tree = null;
        locomotor.Stop();
    }
}
