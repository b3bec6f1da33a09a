/*
 * Adds up the owner's time from Enter until it reaches the interval, with the idle motion started
 * at the beginning. SetParam decides whether that interval comes from the record or the board.
 */
using Corvel.BehaviourTree;

/// <summary>Waits a fixed time, or the time a board float names, counted in the owner's own time.</summary>
public class WaitAction : GameAction<WaitActionParameter>
{
    private float elapsed;
    private AnimationComponent mAnimation;
    private BasicCharacter mBasic;
    private bool use_reference;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        use_reference = !string.IsNullOrEmpty(m_param.intervalReferenceName);
    }

    public override void Init(BlackBoard board)
    {
        var owner = Owner(board);
        // Without an owner mBasic stays null, and the wait runs on the game clock.
        if (!owner)
            return;
        mBasic = owner.GetComponent<BasicCharacter>();
        mAnimation = owner.GetComponent<AnimationComponent>();
    }

    public float Interval(BlackBoard board) =>
        use_reference ? board.GetFloat(m_param.intervalReferenceName) : m_param.interval;

    public override void Enter(BlackBoard board)
    {
        IdleMotion.Play(mAnimation);
        elapsed = 0f;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic);
        // The interval is read again on each tick, so changing the board float mid-wait moves the
        // end; 0 succeeds at once.
        return elapsed < Interval(board) ? NodeStatus.RUNNING : NodeStatus.SUCCESS;
    }
}
