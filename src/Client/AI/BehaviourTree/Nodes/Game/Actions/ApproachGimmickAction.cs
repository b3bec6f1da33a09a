/*
 * Moves a character to the scene object named on the board reached through its combat component,
 * not on the board passed in. Check resolves the gimmick, Enter starts the move, and Execute
 * replans, steps and tests for arrival on each tick. Execute ends in SUCCESS even when it gives
 * up, so the status does not tell arrival from a stall. Exit clears the stall memory for the next
 * run.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Walks an auto-played party member to the gimmick its planner picked, and gives up once it has stood still
/// for more than ten ticks in a row.
/// </summary>
public class ApproachGimmickAction : GameAction<ApproachGimmickActionParameter>
{
    private const string GimmickKey = "goap.find.gimmick.sceneobject";
    private const float StillDistance = 0.01f;
    private const int StillTicks = 10;

    private SceneObject owner;
    private CombatComponent combat;
    private LocomotorComponent locomotor;
    private float elapsed;
    private BasicCharacter mBasic;

    // Kept in the shape of the target approach; a gimmick approach has no player to follow and draws no spread.
    protected CombatComponent mPlayer;
    protected float mRange;
    private Vector3 targetPos;
    private BasicGimmick mTargetGimmick;
    private Vector3 mBeforePlayerPos;
    private int mStopCounter;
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
        var gimmick = Gimmick();
        if (!gimmick)
            return false;
        mTargetGimmick = gimmick.GetComponent<BasicGimmick>();
        return mTargetGimmick;
    }

    private SceneObject Gimmick()
    {
        var own = combat ? combat.BlackBoard : null;
        if (own == null || !own.BlackBoard.Has(GimmickKey))
            return null;
        return own.BlackBoard.GetSceneObject(GimmickKey);
    }

    public Vector3 CalculateRoot()
    {
        var gimmick = Gimmick();
        // Zero stands for "no gimmick"; Replan relies on it to keep the old goal.
        return gimmick ? gimmick.transform.position : Vector3.zero;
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
        elapsed += mBasic.GetDeltaTime();
        if (!locomotor.IsHeading)
            return NodeStatus.SUCCESS;
        Replan();
        locomotor.ExecuteMove();
        // Measured after the step, so an arrival is noticed in the tick that makes it.
        if (combat.DistanceToCollision(mTargetGimmick) < m_param.distance)
            return NodeStatus.SUCCESS;
        var position = locomotor.transform.position;
        // A step shorter than 0.01 counts as still. The 11th such tick in a row ends the walk,
        // while one longer step sets the count back to 0.
        if ((position - mBeforePlayerPos).magnitude < StillDistance)
        {
            mStopCounter++;
            if (mStopCounter > StillTicks)
                return NodeStatus.SUCCESS;
        }
        else
        {
            mStopCounter = 0;
        }
        mBeforePlayerPos = position;
        return NodeStatus.RUNNING;
    }

    private void Replan()
    {
        // A rerootRange of 0 or less turns replanning off even when reroot is set.
        if (!m_param.reroot || m_param.rerootRange <= 0f)
            return;
        var goal = CalculateRoot();
        // Both sides are squared: with a rerootRange of 2, a goal that moved 1.5 gives 2.25
        // against 4 and keeps the current path.
        if (goal == Vector3.zero || (goal - targetPos).sqrMagnitude < m_param.rerootRange * m_param.rerootRange)
            return;
        targetPos = goal;
        locomotor.MoveTo(goal);
    }

    public override void Exit(BlackBoard board)
    {
        tree = null;
        locomotor.Stop();
        mBeforePlayerPos = Vector3.zero;
        // A count of 10 left over here would end the next run on its first still tick.
        mStopCounter = 0;
    }
}
