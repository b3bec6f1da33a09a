using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Moves a battle character: steering forces on its body, smooth turns, path moves, launches and falls in its own
/// vertical speed, and the reactions that hits cause (knock-back, evasion dash, downs). The actor's animation
/// step runs it with the actor's delta time; knock-back goes before down, down before evasion, evasion before
/// steering.
/// </summary>
public partial class LocomotorComponent : BasicComponent
{
    private const float FrameSeconds = 0.016666668f;
    private const string NewRotationGate = "new_rotation";
    private const float SteerSmoothing = 0.15f;
    private const float DefaultDownBase = 100f;
    private const float DefaultDownTime = 1f;
    private const float DefaultDownCureTime = 5f;

    public event OnDownBeginE OnDownBeginEvent;

    public event OnDownEndE OnDownEndEvent;

    /// <summary>The down gauge fills, and the time since the last down counts, only while set.</summary>
    public bool is_downable = true;

    private bool mIsFloating;
    private float mMaxSpeed = 5f;
    private float mFullPowerSpeedRate;
    private float mSpeed;
    public float mAccel = 1f;
    public float mStartSpeed = 3f;
    private float mDebuffSpeedRate;
    private float mYSpeed;
    private float mGravity;
    private bool mIsDamageAir;
    private eEvasion mEvasion;
    private bool m_enabled_recalculate = true;
    private AnimationComponent mAnimation;
    private SmashBodyComponent mSmashbody;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private BehaviourComponent mBehaviour;
    private BlackboardComponent mBlackBoard;
    private BufferComponent mBuffer;

    /// <summary>Knock-back is ignored unless forced.</summary>
    public bool AvoidKnockback;

    private Vector3 mRootMotionScale = Vector3.one;
    private Vector3 mMoveDirection;
    private bool mPreserveRotation;
    private float vel;
    public float ro = 0.03f;
    private Knockback mKnockback;

    // The template values of the gauge: no operation sets them. A cure time of 0 would divide by zero, and a
    // down without a given time needs a length of its own.
    private Down mDown = new()
    {
        Base = DefaultDownBase,
        TimeMax = DefaultDownTime,
        CureTime = DefaultDownCureTime,
    };
    private bool mIsCounterHitDown;
    private bool sety;
    private bool m_enabled = true;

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

    /// <summary>The fraction of speed that the slow ailment takes off.</summary>
    public float DebuffSpeedRate
    {
        get => mDebuffSpeedRate;
        set => mDebuffSpeedRate = value;
    }

    public float StartSpeed
    {
        get => mStartSpeed;
        set => mStartSpeed = value;
    }

    /// <summary>Scales the animation's root motion per axis; sequencer events change it for their length.</summary>
    public Vector3 RootMotionScale
    {
        get => mRootMotionScale;
        set => mRootMotionScale = value;
    }

    /// <summary>The current down came from a charge counter hit.</summary>
    public bool IsCounterHitDown
    {
        get => mIsCounterHitDown;
        set => mIsCounterHitDown = value;
    }

    /// <summary>Launched by a hit and not yet landed.</summary>
    public bool IsDamageAir => mIsDamageAir;

    public bool IsEvasion => mEvasion.IsExec;

    public eEvasion Evasion => mEvasion;

    public Knockback KnockbackState => mKnockback;

    public Down DownState => mDown;

    public Vector3 MoveDirection => mMoveDirection;

    public float YSpeed => mYSpeed;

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
