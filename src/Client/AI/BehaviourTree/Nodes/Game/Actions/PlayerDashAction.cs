/*
 * Drives the dash as two steps, Dash and Brake. Enter sets full speed and starts the guard;
 * Execute waits the guard out, then moves the owner on each tick and hands the touch state to
 * Touch, which switches the steps and decides when the node ends. Exit puts back the flags and the
 * animation speed and stops the locomotor.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// A dash straight ahead after a short guard; letting go brakes, and touching again once the brake has stopped
/// the dash starts it again without a new guard.
/// </summary>
public class PlayerDashAction : GameAction<PlayerDashActionParameter>
{
    public enum EStep
    {
        Dash = 0,
        Brake = 1,
    }

    private const float DashAnimationSpeed = 1.5f;
    private const string Evasionable = "evasionable";

    private EStep mStep;
    private SceneObject owner;
    private LocomotorComponent locomotor;
    private float elapsed;
    private Player mPlayer;
    private CombatComponent mCombat;
    private AnimationComponent mAnimation;
    private float mSpeed;
    /// <summary>
    /// Makes Execute call Run once rather than on each tick; a restart from the brake leaves it
    /// true and calls Run itself.
    /// </summary>
    private bool mIsBeginDash;

    public override void Init(BlackBoard board)
    {
        owner = Owner(board);
        mPlayer = owner.GetComponent<Player>();
        mCombat = owner.GetComponent<CombatComponent>();
        mAnimation = owner.GetComponent<AnimationComponent>();
        locomotor = board.GetComponent<LocomotorComponent>();
    }

    public override void Enter(BlackBoard board)
    {
        elapsed = 0f;
        mStep = EStep.Dash;
        mSpeed = m_param.maxSpeed;
        mPlayer.IsDash = true;
        Guard();
        mIsBeginDash = false;
        board.SetBool(Evasionable, false);
    }

    public override NodeStatus Execute(BlackBoard board, float deltaTime)
    {
        var direction = owner.transform.forward;
        if (mStep == EStep.Dash)
        {
            elapsed += mPlayer.GetDeltaTime();
            // The touch is not read during the guard, so letting go early takes effect only on the
            // first moving tick.
            if (elapsed < m_param.startWaitTime)
                return NodeStatus.RUNNING;
            if (!mIsBeginDash)
            {
                Run();
                mIsBeginDash = true;
            }
        }
        else
        {
            // Taken per tick and not scaled by time: maxSpeed 10 with decel 3 gives 7, 4, 1, -2,
            // so Touch sees the stop on the fourth tick.
            mSpeed -= m_param.decel;
            if (StickInput.Pushed(board))
            {
                var stick = StickInput.Direction(board, mPlayer, mCombat);
                // The stick steers only while braking; the height of the forward vector is kept.
                direction = new Vector3(stick.x, direction.y, stick.z);
            }
        }
        locomotor.Move(direction * mSpeed, false);
        return Touch(board.GetBool("touch.pressed"));
    }

    private NodeStatus Touch(bool pressed)
    {
        if (mStep == EStep.Dash)
        {
            if (!pressed)
            {
                mStep = EStep.Brake;
                mPlayer.IsBrake = true;
                mAnimation.speed = 1f;
                Guard();
            }
            return NodeStatus.RUNNING;
        }
        if (mSpeed >= 0f)
            return NodeStatus.RUNNING;
        if (!pressed)
        {
            mAnimation.Play(IdleMotion.Idle, 0, 0);
            return NodeStatus.SUCCESS;
        }
        // elapsed is not reset, so the guard wait stays passed and the next tick moves at full
        // speed.
        mStep = EStep.Dash;
        mSpeed = m_param.maxSpeed;
        mPlayer.IsBrake = false;
        Run();
        return NodeStatus.RUNNING;
    }

    private void Guard()
    {
        mAnimation.Play("guard_begin", 0, 0);
        mAnimation.ReserveNextAnimeName("guard_loop");
    }

    private void Run()
    {
        mAnimation.speed = DashAnimationSpeed;
        mAnimation.Play("run", 0, 0);
    }

    public override void Exit(BlackBoard board)
    {
        board.SetBool(Evasionable, true);
        mPlayer.IsDash = false;
        mPlayer.IsBrake = false;
        mAnimation.speed = 1f;
        locomotor.Stop();
    }
}
