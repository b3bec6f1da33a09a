using Engine;

/// <summary>
/// A projectile on a pooled hit volume: what every kind of shot shares (owner, delay, speeds, spread, reflection,
/// scale) and the common step. The kinds add their movement; the firing character steps them with its own time.
/// </summary>
public abstract partial class ShotBase : Behaviour
{
    /// <summary>The battle area; a shot past it ends.</summary>
    public const float limitXUpper = 5f;
    public const float limitXLower = -160f;
    public const float limitZUpper = 160f;
    public const float limitZLower = -5f;

    protected const float FrameSeconds = 0.016666668f;
    protected const float FramesPerSecond = 60f;

    public enum eShotType
    {
        Bullet = 0,
        Missile = 1,
        Circle = 2,
    }

    public enum ESpreadCheckType
    {
        Time = 0,
        Hit = 1,
        Arrival = 2,
    }

    protected bool isCheckGround;
    protected SceneObject mOwner;
    protected BasicCharacter mBasic;
    protected float mElapsedTime;
    protected float mSpeed;
    protected float mAccel;
    protected float mYSpeed;
    protected float mGravity;
    protected float mDelay;
    protected string mShotName = "";
    protected ShotParameter mSpreadShot;
    protected float mSpreadTime;
    protected bool mIsHitSpread;
    protected bool mIsAliveParentShot;
    protected bool mIsSpread;
    protected Vector3 mArrivalPos;
    protected float mBeforeDistance;
    protected bool mIsReflectable;
    protected bool mIsReflected;
    protected Vector3 mShotScale;
    private ShotParameter mParameter;
    private DamageSource mDamageSource;

    public bool IsReflectable => mIsReflectable;

    public bool IsReflected => mIsReflected;

    public Vector3 ShotScale => mShotScale;

    /// <summary>The kind of this shot.</summary>
    public abstract eShotType ShotType { get; }

    /// <summary>The hit volume the shot flies on.</summary>
    public DamageSource DamageSource => mDamageSource ??= GetComponent<DamageSource>();

    public BasicCharacter Basic => mBasic;

    public float ElapsedTime => mElapsedTime;

    public string ShotName => mShotName;

    protected ShotParameter Parameter => mParameter;

    /// <summary>The kind's step; it begins with the common step.</summary>
    public virtual void Execute() => ExecuteBase();

    /// <summary>Sends the shot back for a new owner: the identity turns it round, another rotation is taken as it is.</summary>
    public virtual void Reflect(SceneObject newOwner, Quaternion quat)
    {
        mOwner = newOwner;
        var combat = newOwner != null ? newOwner.GetComponent<CombatComponent>() : null;
        if (DamageSource != null && combat != null)
        {
            DamageSource.SetOwner(combat);
            DamageSource.ChangeColParam(null);
        }
        if (quat == Quaternion.identity)
        {
            transform.rotation = Quaternion.LookRotation(-transform.forward);
        }
        else
        {
            transform.rotation = quat;
        }
        mIsReflected = true;
    }

    /// <summary>The asset's turn, applied on top of the shot's own rotation.</summary>
    public void SetupRotate() => transform.localRotation *= Quaternion.Euler(mParameter.Rotate);

    public void SetDelay(float frame) => mDelay = frame * FrameSeconds;

    public void SetShotName(string name) => mShotName = name;

    public void SetEnable(bool enable) => sceneObject.SetActive(enable);

    public bool CheckGrounded() => transform.position.y <= 0f;

    public float GetOwnerDeltaTime() => mBasic != null ? mBasic.GetDeltaTime() : 0f;

    public void SetShotScale(Vector3 scale) => mShotScale = scale;

    /// <summary>What the kinds share at set-up, before their own speeds and rotation.</summary>
    protected void SetupBase(ShotParameter param, CombatComponent owner, CombatComponent target)
    {
        // A hit volume set up again keeps its shot of the same kind: what its last flight left (a spread made, a
        // reflection, a delay) would carry into the new shot.
        ResetState();
        mParameter = param;
        isCheckGround = param.CheckGround;
        mOwner = owner != null ? owner.sceneObject : null;
        mBasic = owner != null ? owner.Basic : null;
        if (param.ImpactParam.detach && mOwner != null)
        {
            transform.forward = mOwner.transform.forward;
        }
        if (param.SpreadShot != null)
        {
            mSpreadShot = EngineObject.Instantiate(param.SpreadShot);
        }
        mSpreadTime = param.SpreadFrame * FrameSeconds;
        mIsHitSpread = param.IsHitSpread;
        mIsAliveParentShot = param.IsAliveParentShot;
        if (param.IsArrivalSpread)
        {
            // Without a target the point is the owner's facing times ten, as the shot's data expects.
            mArrivalPos =
                target != null ? target.transform.position
                : mOwner != null ? mOwner.transform.forward * 10f
                : Vector3.forward * 10f;
            mBeforeDistance = FlatSquareDistance(transform.position, mArrivalPos);
        }
        mIsReflectable = param.IsReflectable;
        SetupBody();
    }

    /// <summary>Ends the shot: out of its character's list and, when it was listed, its volume reserved for the pool.</summary>
    protected void EndShot()
    {
        if (mBasic != null && mBasic.DeregisterShot(this))
        {
            DamageSource.DestroyReserve();
        }
    }

    /// <summary>Flies along the facing at the current speed, then lets the acceleration change the speed.</summary>
    protected Vector3 ForwardStep(float frames)
    {
        var velocity = transform.forward * (mSpeed * frames);
        mSpeed += mAccel * frames;
        return velocity;
    }

    /// <summary>
    /// A bullet or missile on the ground ends as a circle shot does, handing its volume back to the pool. Destroying
    /// the volume's object at the end of the frame would leave a dead volume on the pool's free stack whenever the
    /// volume had been handed back and freed earlier in that frame, and the next attack would be given it.
    /// </summary>
    protected void EndIfGrounded()
    {
        if (isCheckGround && CheckGrounded())
        {
            EndShot();
        }
    }

    protected static float FlatSquareDistance(Vector3 a, Vector3 b)
    {
        var dx = a.x - b.x;
        var dz = a.z - b.z;
        return dx * dx + dz * dz;
    }

    private void ExecuteBase()
    {
        mElapsedTime += GetOwnerDeltaTime();
        if (mElapsedTime >= mDelay)
        {
            if (!sceneObject.activeSelf)
            {
                // The shape keeps the settings its set-up gave it: waking it must not apply them afresh.
                if (DamageSource != null && DamageSource.Collider != null)
                {
                    DamageSource.Collider.isDelayEnable = true;
                    DamageSource.Collider.Active = true;
                }
                sceneObject.SetActive(true);
            }
            if (CheckCreateSpread(ESpreadCheckType.Time))
            {
                CreateSpread();
            }
        }
        if (mArrivalPos != Vector3.zero && CheckCreateSpread(ESpreadCheckType.Arrival))
        {
            CreateSpread();
        }
        var position = transform.position;
        if (
            position.x > limitXUpper
            || position.x < limitXLower
            || position.z > limitZUpper
            || position.z < limitZLower
        )
        {
            EndShot();
        }
    }

    // The engine body, not a collision body component: the hit volume pool hands this volume to impacts too (see the
    // damage source's shot set-up).
    private void SetupBody()
    {
        var body = GetComponent<PhysicsBody>() ?? sceneObject.AddComponent<PhysicsBody>();
        body.useGravity = false;
        body.frozen = FrozenAxes.All;
        body.continuous = true;
    }

    private void ResetState()
    {
        mElapsedTime = 0f;
        mSpeed = mAccel = mYSpeed = mGravity = 0f;
        mDelay = 0f;
        mShotName = "";
        mSpreadShot = null;
        mSpreadTime = 0f;
        mIsHitSpread = mIsAliveParentShot = mIsSpread = false;
        mArrivalPos = Vector3.zero;
        mBeforeDistance = 0f;
        mIsReflectable = mIsReflected = false;
        mShotScale = Vector3.zero;
    }
}
