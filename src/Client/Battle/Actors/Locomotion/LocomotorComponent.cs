using Corvel.AStarPathfinder;
using Corvel.BehaviourTree;
using Engine;
using Path = Corvel.AStarPathfinder.Path;

/// <summary>
/// Moves a battle character: steering forces on its body, smooth turns, path moves, launches and falls in its own
/// vertical speed, and the reactions that hits cause (knock-back, evasion dash, downs). The actor's animation
/// step runs it with the actor's delta time; knock-back goes before down, down before evasion, evasion before
/// steering.
/// </summary>
/// <remarks>
/// Its fields are declared here in their documented order, followed by their accessors; the other files of the class
/// hold only operations.
/// </remarks>
public partial class LocomotorComponent : BasicComponent
{
    /// <summary>Raised when a down begins.</summary>
    public readonly List<OnDownBeginE> OnDownBeginEvent = [];

    /// <summary>Raised when a down ends.</summary>
    public readonly List<OnDownEndE> OnDownEndEvent = [];

    /// <summary>The down gauge fills, and the time since the last down counts, only while set.</summary>
    public bool is_downable = true;

    /// <summary>The character floats, from the enemy row.</summary>
    private bool mIsFloating;

    /// <summary>The highest move speed.</summary>
    private float mMaxSpeed = 5f;

    /// <summary>The lowest speed as a fraction of the base speed; 0 for none.</summary>
    private float mFullPowerSpeedRate;

    /// <summary>The current base speed.</summary>
    private float mSpeed;

    /// <summary>Added to the base speed each step while running.</summary>
    public float mAccel = 1f;

    /// <summary>The base speed a run starts at.</summary>
    public float mStartSpeed = 3f;

    /// <summary>The fraction of speed the slow ailment takes off.</summary>
    private float mDebuffSpeedRate;

    /// <summary>The target of the current path move.</summary>
    private Vector3 m_target;

    /// <summary>Vertical speed, applied each step and never below 0.</summary>
    private float mYSpeed;

    /// <summary>Change of the vertical speed per frame, never above 0.</summary>
    private float mGravity;

    /// <summary>Launched by a hit and not yet landed.</summary>
    private bool mIsDamageAir;

    /// <summary>The evasion dash.</summary>
    private eEvasion mEvasion;

    /// <summary>What Recalculate answers.</summary>
    private bool m_enabled_recalculate = true;

    /// <summary>The animation component, found on first use.</summary>
    private AnimationComponent mAnimation;

    /// <summary>The physics body, found when the component is enabled.</summary>
    private SmashBodyComponent mSmashbody;

    /// <summary>The character, found on first use.</summary>
    private BasicCharacter mBasic;

    /// <summary>The combat state, found on first use.</summary>
    private CombatComponent mCombat;

    /// <summary>The behaviour component, found on first use.</summary>
    private BehaviourComponent mBehaviour;

    /// <summary>The blackboard, found on first use.</summary>
    private BlackboardComponent mBlackBoard;

    /// <summary>The buffs, found on first use.</summary>
    private BufferComponent mBuffer;

    /// <summary>Knock-back is ignored unless forced.</summary>
    public bool AvoidKnockback;

    /// <summary>Per-axis scale of the animation's root motion.</summary>
    private Vector3 mRootMotionScale = Vector3.one;

    /// <summary>The steering vector, direction times speed, applied each step.</summary>
    internal Vector3 mMoveDirection;

    /// <summary>Do not turn toward the steering vector.</summary>
    private bool mPreserveRotation;

    /// <summary>Turning speed of the smooth angle damping.</summary>
    private float vel;

    /// <summary>Smoothing time of a turn, in seconds.</summary>
    public float ro = 0.03f;

    /// <summary>The knock-back.</summary>
    internal Knockback mKnockback;

    // The template values of the gauge: no operation sets them. A cure time of 0 would divide by zero, and a
    // down without a given time needs a length of its own.
    internal Down mDown = new()
    {
        Base = DefaultDownBase,
        TimeMax = DefaultDownTime,
        CureTime = DefaultDownCureTime,
    };

    /// <summary>A blow-off down is pending or in force.</summary>
    private bool mIsBlowOffDown;

    /// <summary>The blow-off down's length.</summary>
    private float mBlowOffDownTime;

    /// <summary>The blow-off's dust is still to come.</summary>
    private bool mIsExecBlowOffDownEffect;

    /// <summary>Seconds since the blow-off began.</summary>
    private float mExecBlowOffDownEffectTimer;

    /// <summary>A special down, set by hit resolution.</summary>
    private bool mIsSpecialDown;

    /// <summary>The down came from a counter hit.</summary>
    private bool mIsCounterHitDown;

    /// <summary>A launch was set: the next step marks the body as not grounded.</summary>
    private bool sety;

    /// <summary>While false the step does nothing.</summary>
    private bool m_enabled = true;

    /// <summary>The rise of the current down has started.</summary>
    private bool _isWakeUp;

    /// <summary>Seconds left of the rise.</summary>
    private float down_fallback_timeout;

    /// <summary>Rise time of player characters, in frames.</summary>
    public float mDownRiseSfiffFrame = 30f;

    /// <summary>The path finder; its mesh is set by SetupPathfinder.</summary>
    private readonly AStarPathfinder mPathfinder = new();

    // No path exists until a navigation mesh is set up: a path move asked for before that moves nothing.
    private Path mPath;

    /// <summary>Seconds of real time before a chase plans its path again.</summary>
    public float mAstarRerouteInterval = 1f;

    /// <summary>A new plan has been made.</summary>
    private bool mAstarRecalculating;

    /// <summary>Planning again is allowed for the current path move.</summary>
    private bool mAstarEnabledRecalculate = true;

    /// <summary>Gives the moving target of a chase.</summary>
    private MoveDelegate astar_move_delegate;

    /// <summary>When the chase began, in seconds of real time since start-up.</summary>
    private float mAstarStartTime;

    // Accessors, in the order of their fields.

    public bool IsFloating
    {
        get => mIsFloating;
        set => mIsFloating = value;
    }

    public float MaxSpeed
    {
        get => mMaxSpeed;
        set => mMaxSpeed = value;
    }

    /// <summary>The lowest speed as a fraction of the base speed; 0 for none.</summary>
    public float FullPowerSpeedRate
    {
        get => mFullPowerSpeedRate;
        set => mFullPowerSpeedRate = value;
    }

    public float StartSpeed
    {
        get => mStartSpeed;
        set => mStartSpeed = value;
    }

    /// <summary>The fraction of speed that the slow ailment takes off.</summary>
    public float DebuffSpeedRate
    {
        get => mDebuffSpeedRate;
        set => mDebuffSpeedRate = value;
    }

    public float YSpeed => mYSpeed;

    /// <summary>Launched by a hit and not yet landed.</summary>
    public bool IsDamageAir => mIsDamageAir;

    public bool IsEvasion => mEvasion.IsExec;

    public eEvasion Evasion => mEvasion;

    /// <summary>Scales the animation's root motion per axis; sequencer events change it for their length.</summary>
    public Vector3 RootMotionScale
    {
        get => mRootMotionScale;
        set => mRootMotionScale = value;
    }

    public bool IsBlowOffDown => mIsBlowOffDown;

    /// <summary>The current down came from a charge counter hit.</summary>
    public bool IsCounterHitDown
    {
        get => mIsCounterHitDown;
        set => mIsCounterHitDown = value;
    }

    public Path Path => mPath;

    private const float FrameSeconds = 0.016666668f;
    private const string NewRotationGate = "new_rotation";
    private const float SteerSmoothing = 0.15f;
    private const float DefaultDownBase = 100f;
    private const float DefaultDownTime = 1f;
    private const float DefaultDownCureTime = 5f;

    public bool Recalculate() => m_enabled_recalculate;

    /// <summary>The base speed, bounded by the maximum, with the buffs, the slow ailment and a fast play speed.</summary>
    public float Speed
    {
        get
        {
            var b = Mathf.Min(mSpeed, mMaxSpeed);
            var r = b * (1f + BufferSpeedRate - mDebuffSpeedRate);
            if (mFullPowerSpeedRate > 0f && r < b * mFullPowerSpeedRate)
            {
                return b * mFullPowerSpeedRate;
            }
            var playSpeed = Basic != null ? Basic.PlaySpeed : 1f;
            return playSpeed > 1f ? r * playSpeed : r;
        }
        set => mSpeed = value;
    }

    /// <summary>The strongest ordinary move-speed buff plus the unique ones, as a fraction.</summary>
    public float BufferSpeedRate
    {
        get
        {
            var buffer = Buffer;
            if (buffer == null)
            {
                return 0f;
            }
            var strongest = buffer.GetEffectiveMax<MoveSpeedUpEffect>(Nemor.ValueType.PERCENTAGE);
            var unique = buffer.GetTotalEffectiveUnique<MoveSpeedUpEffect>(Nemor.ValueType.PERCENTAGE, Basic, null);
            return (strongest + unique) / 100f;
        }
    }

    private AnimationComponent Animation => mAnimation ??= GetComponent<AnimationComponent>();

    private SmashBodyComponent Body => mSmashbody ??= GetComponent<SmashBodyComponent>();

    private BasicCharacter Basic => mBasic ??= GetComponent<BasicCharacter>();

    private CombatComponent Combat => mCombat ??= GetComponent<CombatComponent>();

    private BehaviourComponent Behaviour => mBehaviour ??= GetComponent<BehaviourComponent>();

    private BlackboardComponent BlackBoard => mBlackBoard ??= GetComponent<BlackboardComponent>();

    private BufferComponent Buffer => mBuffer ??= GetComponent<BufferComponent>();

    private bool IsPlayerCharacter => Basic is Player;

    protected override void OnEnable()
    {
        mSmashbody = GetComponent<SmashBodyComponent>();
        if (mSmashbody == null)
        {
            return;
        }
        mSmashbody.body.OnLanding = OnLanding;
        mSmashbody.use_gravity = false;
    }

    public void Enable() => m_enabled = true;

    public void Disable() => m_enabled = false;

    public bool IsEnabled => m_enabled;

    public void Execute(float deltaTime)
    {
        if (Combat != null && Combat.IsDeadReserve)
        {
            return;
        }
        if (sety)
        {
            if (Body != null)
            {
                Body.is_grounded = false;
            }
            sety = false;
        }
        if (!m_enabled)
        {
            return;
        }
        if (is_downable)
        {
            mDown.AfterElapsedTime += deltaTime;
        }
        UpdateBlowOffDownEffect(deltaTime);
        UpdateVerticalSpeed(deltaTime);
        CureDownGauge(deltaTime);
        if (mKnockback.IsExec || mKnockback.IsNoReactionExec)
        {
            UpdateKnockback(deltaTime);
        }
        else if (mDown.IsExec)
        {
            UpdateDown(deltaTime);
        }
        else if (mEvasion.IsExec)
        {
            UpdateEvasion(deltaTime);
        }
        else if (Combat == null || !Combat.IsStiff())
        {
            Steer(deltaTime);
        }
    }

    private void CureDownGauge(float deltaTime)
    {
        if (mDown.Accumulate < 0f)
        {
            return;
        }
        mDown.CureTimer += deltaTime;
        if (mDown.StartCureTime < mDown.CureTimer)
        {
            // No cure time cures the whole gauge at once, without dividing by it.
            mDown.Accumulate -= mDown.CureTime > 0f ? mDown.Base / mDown.CureTime * deltaTime : mDown.Accumulate;
            if (mDown.Accumulate < 0f)
            {
                mDown.Accumulate = 0f;
            }
        }
    }

    private void ResetTree()
    {
        if (Behaviour?.BehaviourTree != null && BlackBoard != null)
        {
            Behaviour.Reset(BlackBoard.BlackBoard);
        }
    }

    private void AddBodyForce(Vector3 force) => Body?.AddForce(force);
}
