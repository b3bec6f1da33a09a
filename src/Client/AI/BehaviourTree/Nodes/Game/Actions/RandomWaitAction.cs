/*
 * Draws a new wait on each Enter and counts it down in Execute, while the owner plays its idle
 * motion.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>Waits a whole number of frames drawn between its bounds (upper bound excluded).</summary>
public class RandomWaitAction : GameAction<RandomWaitActionParameter>
{
    private const float FrameSeconds = 0.016666668f;

    private BasicCharacter mBasic;
    private AnimationComponent mAnimation;
    private float waitSec;

    public override void Init(BlackBoard board)
    {
        var owner = Owner(board);
        // With no owner mBasic stays null, and OwnerDelta then counts by the game clock.
        if (!owner)
            return;
        mBasic = owner.GetComponent<BasicCharacter>();
        mAnimation = owner.GetComponent<AnimationComponent>();
    }

    public override void Enter(BlackBoard board)
    {
        IdleMotion.Play(mAnimation);
        // A draw of 30 frames gives about 0.5 seconds; a draw of 0 succeeds on the first tick.
        waitSec = RandomSource.shared.Range(m_param.waitMinFrame, m_param.waitMaxFrame) * FrameSeconds;
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        waitSec -= OwnerDelta(mBasic);
        return waitSec > 0f ? NodeStatus.RUNNING : NodeStatus.SUCCESS;
    }
}
