using Corvel.ActionSequencer;
using Corvel.Effect;
using Engine;

/// <summary>Shows a particle effect on the owner: at a joint, on its root or left in the world; the run's end removes it.</summary>
[SequencerEvent]
public class VantraParticleEvent : ISequencerEvent
{
    private VantraParticleEventParameter m_param;

    private const int OwnPoolSize = 1;

    private EffectSystem mSystem;
    private BasicActor mBasic;
    private Transform mJoint;
    private EffectParameterAssetLoader loader;

    public VantraParticleEvent() => m_param = new VantraParticleEventParameter();

    public VantraParticleEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (VantraParticleEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(VantraParticleEventParameter param);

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

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed)
    {
        var name = m_param.parameterName;
        if (string.IsNullOrEmpty(name) || EffectLoads.IsShared(name))
            return null;
        loader = EffectParameterAssetLoader.Instantiate(name);
        loader.Load(_ => onSuccess(), onFailed);
        return [loader];
    }

    public void OnInit(ActionSequencer seq)
    {
        mBasic = EventHelpers.OwnerComponent<BasicActor>(seq);
        if (!string.IsNullOrEmpty(m_param.parameterName) && loader != null)
            ParticleManager.Register(m_param.parameterName, loader.asset, OwnPoolSize);
        var joint = m_param.jointName;
        if (string.IsNullOrEmpty(joint) || !mBasic)
            return;
        if (!mBasic.FindChild(joint))
            mBasic.RegisterChild(joint, mBasic.transform.Find(joint));
        mJoint = mBasic.FindChild(joint);
        if (!mJoint)
            Log.Warning(string.Format("JointName not found: {0}", joint));
    }

    public void OnEnter(ActionSequencer seq)
    {
        var name = m_param.parameterName;
        if (!string.IsNullOrEmpty(name) && !ParticleManager.IsPreloaded(name))
        {
            Log.Error("指定したEffectParameterがロードされていません: " + name);
            return;
        }
        var owner = seq.Owner.transform;
        var parent =
            mJoint ? mJoint
            : m_param.detach ? null
            : owner;
        // A record without an effect name asks for the empty one, which the pool logs as not loaded; a null name would
        // fail its lookup instead.
        mSystem = ParticleManager.Instantiate(out var wrapper, name ?? "", mBasic, parent, false);
        if (mSystem == null)
            return;
        if (!mJoint && m_param.detach)
            wrapper.transform.SetPositionAndRotation(owner.position, owner.rotation);
        Place(wrapper.transform);
        // In a character viewer there is no battle and so no battle effect manager: the effect runs on its own.
        mSystem.manager = EventHelpers.Battle?.effectManager;
        mSystem.Init();
        mSystem.Play();
        if (m_param.deadTimer > 0f)
            mSystem.SetDeadTime(m_param.deadTimer * EventHelpers.FrameSeconds);
    }

    private void Place(Transform wrapper)
    {
        wrapper.position += wrapper.rotation * m_param.jointOffset.ToVector3();
        wrapper.localRotation *= Quaternion.Euler(m_param.localRotation.ToVector3());
        var scale = m_param.localScale.ToVector3();
        if (scale != Vector3.zero)
            wrapper.localScale = scale;
    }

    // An effect with its own dead time ends by itself; the others are removed with the run.
    public void OnActionExit(ActionSequencer seq)
    {
        if (!m_param.sequenceEndDestroy || mSystem == null)
            return;
        if (m_param.deadTimer <= 0f)
            mSystem.DestroyReserve();
        mSystem = null;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }
}
