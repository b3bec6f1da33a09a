/*
 * Carries a dodge from its start to the end of its stiffness. OnInit caches the owner's components
 * and board. OnEnter picks the direction, turns the owner, plays the motion and hands direction,
 * speed and deceleration to the locomotor. Execute then waits, first for the locomotor's evasion
 * to end and then for the stiffness time. OnExit puts back the root motion scale saved on entry
 * and allows evasion again.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;
using Engine;

/// <summary>A dodge in the flicked or the recorded direction, with a decelerating speed, a stiffness tail and a just-evasion window.</summary>
[SequencerEvent]
public class EvasionEvent : ISequencerEvent
{
    private EvasionEventParameter m_param;

    /// <summary>
    /// Marks an angle not yet known, far outside the radians that Cos and Sin are given. A flick
    /// dodge overwrites the field with the board's value, so the fallback by motion name applies
    /// only when the board itself holds a value above AngleSet.
    /// </summary>
    private const float NoAngle = 100000f;
    private const float AngleSet = 99999f;

    private SceneObject mOwner;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private AnimationComponent mAnimation;
    private BlackBoard mBlackBoard;
    private float angle = NoAngle;
    private float mStiffTime;
    private Vector3 mNowRootMotionScale;
    private float mElapsed;

    public EvasionEvent() => m_param = new EvasionEventParameter();

    public EvasionEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (EvasionEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(EvasionEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public void OnInit(ActionSequencer seq)
    {
        mOwner = seq.Owner;
        mLocomotor = EventHelpers.OwnerComponent<LocomotorComponent>(seq);
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        mAnimation = EventHelpers.OwnerComponent<AnimationComponent>(seq);
        mBlackBoard = EventHelpers.OwnerComponent<BlackboardComponent>(seq).BlackBoard;
    }

    public void OnEnter(ActionSequencer seq)
    {
        if (m_param.moveType == EvasionEventParameter.eMoveType.flick)
            angle = mBlackBoard.GetFloat("angle");
        // Uses up the reservations and attack state that led here, so they do not carry over into
        // the dodge. Evasion stays barred until OnExit.
        mBlackBoard.SetBool("evasionable", false);
        mBlackBoard.SetBool(InputWindows.FlickReserved, false);
        mBlackBoard.SetBool(InputWindows.AttackReserved, false);
        mBlackBoard.SetBool(InputWindows.Attacking, false);
        mBlackBoard.SetFloat("attackable", 0f);
        mBlackBoard.SetBool(InputWindows.TouchFlickCharge, false);
        mStiffTime = m_param.stiffDuration * EventHelpers.FrameSeconds;
        // Must be read before the next line replaces it; otherwise OnExit would put back the
        // dodge's own scale.
        mNowRootMotionScale = mLocomotor.RootMotionScale;
        mLocomotor.RootMotionScale = m_param.rootMotionScale.ToVector3();
        // Taken before the owner is turned, because the front, back, left and right cases read its
        // present axes.
        var direction = Direction();
        var transform = mOwner.transform;
        if (m_param.animStateName == "evasion_forward")
            transform.forward = direction;
        else if (m_param.animStateName == "evasion_back")
            transform.forward = -direction;
        mAnimation.Play(m_param.animStateName, 0, 0);
        // The signs are settled here, so the locomotor gets a deceleration that opposes the speed.
        var (speed, decel) = SpeedAndDecel();
        mLocomotor.SetEvasionParam(direction, speed, decel, m_param.Duration);
        if (!string.IsNullOrEmpty(m_param.nextSequencerName))
            mBlackBoard.SetString("next.evasionattack", m_param.nextSequencerName);
        mElapsed = 0f;
        // With zero or less there is no just-evasion window, and the flag is not raised even for
        // one pass.
        if (m_param.endJustTimingFrame > 0)
            mLocomotor.IsJustTiming = true;
    }

    private Vector3 Direction()
    {
        var transform = mOwner.transform;
        var d = m_param.moveType switch
        {
            EvasionEventParameter.eMoveType.flick => Flicked(),
            EvasionEventParameter.eMoveType.front => transform.forward,
            EvasionEventParameter.eMoveType.back => -transform.forward,
            EvasionEventParameter.eMoveType.left => -transform.right,
            EvasionEventParameter.eMoveType.right => transform.right,
            EvasionEventParameter.eMoveType.randLR => RandomSource.shared.Range(0, 2) == 0
                ? transform.right
                : -transform.right,
            _ => Vector3.zero,
        };
        if (m_param.moveType != EvasionEventParameter.eMoveType.flick || angle <= AngleSet)
            return d;
        // No flick angle yet: the motion's name says where the dodge goes.
        return m_param.animStateName switch
        {
            "EvasionFront" => transform.forward,
            "EvasionBack" => -transform.forward,
            "EvasionRight" => transform.right,
            "EvasionLeft" => -transform.right,
            _ => d,
        };
    }

    private Vector3 Flicked()
    {
        // Lays the angle on the ground plane in world axes: 0 gives (1, 0, 0) and a quarter turn
        // gives (0, 0, 1).
        var d = new Vector3(Mathf.Cos(angle), 0f, Mathf.Sin(angle));
        // Confusion reverses a player's flick, so (1, 0, 0) becomes (-1, 0, 0). Other move types
        // are not affected.
        if (mBasic && mBasic.IsPlayer && mCombat && mCombat.IsConfusion)
            d = new Vector3(-d.x, 0f, -d.z);
        return d;
    }

    private (float speed, float decel) SpeedAndDecel()
    {
        var speed = m_param.speed;
        var decel = m_param.decel;
        // A debug speed above zero replaces both recorded values, the deceleration included.
        var debugSpeed = mBlackBoard.GetFloat("debug.evasion.speed");
        if (debugSpeed > 0f)
        {
            speed = debugSpeed;
            decel = mBlackBoard.GetFloat("debug.evasion.decel");
        }
        // Makes the deceleration work against the speed: 10 with 5 becomes 10 with -5, and -10
        // with -5 becomes -10 with 5. Signs that already differ are kept.
        if ((speed > 0f && decel > 0f) || (speed <= 0f && decel < 0f))
            decel = -decel;
        return (speed, decel);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var step = EventHelpers.OwnerDelta(mBasic, deltaTime);
        mElapsed += step;
        // Counted from entry in the owner's time and checked before the returns below, so the
        // window closes on time even while the dodge is still moving.
        if (mElapsed >= m_param.endJustTimingFrame * EventHelpers.FrameSeconds)
            mLocomotor.IsJustTiming = false;
        // Stiffness does not run down while the locomotor is still evading; it is added after the
        // movement, not included in it.
        if (mLocomotor.IsEvasion)
            return SequencerStatus.RUNNING;
        // Without stiffness the event ends in the same pass that finds the evasion over.
        if (mStiffTime <= 0f)
            return SequencerStatus.SUCCESS;
        mStiffTime -= step;
        return mStiffTime > 0f ? SequencerStatus.RUNNING : SequencerStatus.SUCCESS;
    }

    public void OnExit(ActionSequencer seq)
    {
        mBlackBoard.SetBool("evasionable", true);
        // FlickReserveEvent leaves this flag up, so lowering it here keeps the same flick from
        // reserving another dodge.
        mBlackBoard.SetBool(InputWindows.TouchFlick, false);
        // Moves the target point to where the dodge ended, in place of any point set before it.
        mBlackBoard.SetVector3("target_point", mOwner.transform.position);
        mLocomotor.RootMotionScale = mNowRootMotionScale;
        mLocomotor.IsJustTiming = false;
    }

    /// <summary>
    /// Lowers the flag at the end of the action as well; doing so again after OnExit changes
    /// nothing.
    /// </summary>
    public void OnActionExit(ActionSequencer seq) => mLocomotor.IsJustTiming = false;

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
