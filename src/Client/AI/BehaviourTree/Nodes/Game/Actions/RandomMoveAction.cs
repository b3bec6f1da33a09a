/*
 * Picks an end point on Enter and lets the locomotor walk there, one ExecuteMove per tick. The
 * node succeeds when the locomotor stops heading anywhere, the owner comes within the drawn
 * radius, or the time limit passes. Exit stops the locomotor in each case.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Walks a fixed distance in a random direction along a path.</summary>
public class RandomMoveAction : GameAction<RandomMoveActionParameter>
{
    private const int FullTurn = 360;

    private SceneObject owner;
    private CombatComponent combat;
    private LocomotorComponent locomotor;
    private float elapsed;
    private BasicCharacter mBasic;
    private float mRange;
    private Vector3 mEndPos;

    public override void Init(BlackBoard board)
    {
        owner = Owner(board);
        mBasic = owner.GetComponent<BasicCharacter>();
        combat = owner.GetComponent<CombatComponent>();
        locomotor = board.GetComponent<LocomotorComponent>();
    }

    public override void Enter(BlackBoard board)
    {
        elapsed = 0f;
        var yaw = RandomSource.shared.Range(0, FullTurn);
        // The yaw is relative to the current facing, so direction must be computed before the
        // owner is turned.
        var direction = Quaternion.Euler(0f, yaw, 0f) * owner.transform.forward;
        if (m_param.lookMoveDirection)
            owner.transform.rotation = Quaternion.LookRotation(direction);
        mEndPos = owner.transform.position + direction * m_param.distance;
        // Folds a symmetric draw into a radius: with range 2, a draw of -1.5 gives 1.5, so the
        // radius lies between 0 and 2.
        mRange = Mathf.Abs(RandomSource.shared.Range(-m_param.range, m_param.range));
        locomotor.MoveTo(mEndPos);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        elapsed += mBasic.GetDeltaTime();
        if (!locomotor.IsHeading)
            return NodeStatus.SUCCESS;
        locomotor.ExecuteMove();
        var arrived = combat.TrueDistance(mEndPos) < mRange;
        var timedOut = m_param.limitTime > 0f && m_param.limitTime <= elapsed;
        return arrived || timedOut ? NodeStatus.SUCCESS : NodeStatus.RUNNING;
    }

    public override void Exit(BlackBoard board) => locomotor.Stop();
}
