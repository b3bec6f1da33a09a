using Corvel.ActionSequencer;
using Corvel.Effect;
using Engine;

/// <summary>
/// Fires the owner's shot: a volume from the battle's pool becomes a bullet, a missile or a circling shot that
/// lives for its own record's duration, or on its own when detached.
/// </summary>
[SequencerEvent]
public class CreateShotEvent : ISequencerEvent
{
    private CreateShotEventParameter m_param;

    private const string NotLoaded = "shot not loaded: ";

    private CombatComponent m_owner;
    private float elapsed;
    private float finished;
    private DamageSource container;
    private BasicCharacter mBasic;
    private ShotParameter mShotParam;
    private SceneObject mShot;
    private ShotAssetLoader loader;
    private ShotBase shotBase;

    public CreateShotEvent() => m_param = new CreateShotEventParameter();

    public CreateShotEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (CreateShotEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(CreateShotEventParameter param);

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

    public CombatComponent Owner
    {
        get => m_owner;
        set => m_owner = value;
    }

    /// <summary>Every shot event loads its own copy of its shot, whatever the name.</summary>
    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed)
    {
        loader = ShotAssetLoader.Instantiate(m_param.shotName);
        loader.Load(_ => onSuccess(), onFailed);
        return [loader];
    }

    public void OnInit(ActionSequencer seq)
    {
        m_owner = EventHelpers.OwnerComponent<CombatComponent>(seq);
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
        if (string.IsNullOrEmpty(m_param.shotName) || loader == null)
            return;
        for (var shot = loader.asset; shot != null; shot = shot.SpreadShot)
        {
            RegisterEffect(shot.ShotEffectParameter);
            RegisterEffect(shot.DestroyEffectParameter);
            RegisterEffect(shot.HitEffectParameter);
        }
    }

    public void OnEnter(ActionSequencer seq)
    {
        container = EventHelpers.Battle.DamageSourcePool.Take();
        mShot = container.sceneObject;
        if (loader?.asset == null)
            throw new InvalidOperationException(NotLoaded + m_param.shotName);
        mShotParam = loader.asset;
        mShotParam.ImpactParam.collisionOffset = new BinaryUtils.MyVector3(m_param.collisionOffset.ToVector3());
        mShotParam.Rotate = (Vector3)m_param.rotate;
        mShotParam.ImpactParam.damageFactor = m_param.damageFactor;
        container.SetOwner(m_owner);
        var scale = (Vector3)m_param.scale;
        switch (mShotParam.ShotType)
        {
            case ShotBase.eShotType.Circle:
                container.SetupCircle(mShotParam, scale);
                break;
            case ShotBase.eShotType.Missile:
                container.SetupMissile(mShotParam, scale);
                break;
            case ShotBase.eShotType.Bullet:
                container.SetupBullet(mShotParam, scale);
                break;
        }
        elapsed = 0f;
        finished = mShotParam.ImpactParam.Duration * EventHelpers.FrameSeconds;
        shotBase = mShot.GetComponent<ShotBase>();
        // A source of an unknown shot type was set up as no shot and carries no shot behaviour: it only times out.
        if (shotBase == null)
            return;
        shotBase.SetDelay(m_param.delayFrame);
        if (m_param.delayFrame > 0f)
            shotBase.SetEnable(false);
        shotBase.SetShotName(m_param.shotName);
        mBasic.AddShot(shotBase);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (mShotParam == null)
            return SequencerStatus.FAILED;
        if (mShotParam.ImpactParam.detach)
            return SequencerStatus.SUCCESS;
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return elapsed > finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq)
    {
        if (!container || !container.sceneObject || mShotParam == null || mShotParam.ImpactParam.detach)
            return;
        if (Deregister())
            container.DestroyReserve();
    }

    /// <summary>A shot that must not outlive the run that fired it goes with the run.</summary>
    public void OnActionExit(ActionSequencer seq)
    {
        if (mShotParam != null && mShotParam.IsOwnerSequenceEndDestroy && Deregister())
            container.DestroyReserve();
    }

    private bool Deregister() => shotBase && mBasic && mBasic.DeregisterShot(shotBase);

    private static void RegisterEffect(EffectParameter effect)
    {
        if (effect != null)
            ParticleManager.Register(effect.name, effect, 1);
    }

    public void OnActionEnter(ActionSequencer seq) { }
}
