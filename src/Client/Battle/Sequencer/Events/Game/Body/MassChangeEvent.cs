using Corvel.ActionSequencer;

/// <summary>Gives the owner's body the record's mass while it runs, then the saved one back.</summary>
[SequencerEvent]
public class MassChangeEvent : ISequencerEvent
{
    private MassChangeEventParameter m_param;
    private float elapsed;
    private BasicCharacter mBasic;

    private float mOrgMass;

    public MassChangeEvent() { }

    public MassChangeEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (MassChangeEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(MassChangeEventParameter param);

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

    private void Hold(ActionSequencer seq)
    {
        var body = EventHelpers.OwnerComponent<SmashBodyComponent>(seq);
        // An owner without a physics body has no mass to change: the event passes instead of failing on it.
        if (!body)
            return;
        mOrgMass = body.mass;
        SetMass(body, m_param.mass);
    }

    private void Release(ActionSequencer seq)
    {
        var body = EventHelpers.OwnerComponent<SmashBodyComponent>(seq);
        if (body)
            SetMass(body, mOrgMass);
    }

    private static void SetMass(SmashBodyComponent body, float mass)
    {
        body.mass = mass;
        // A physics body not yet bound to its engine rigid body has only its own mass to set.
        if (body.mRigidbody)
            body.mRigidbody.mass = mass;
    }

    public void OnInit(ActionSequencer seq) => mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        Hold(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return EventHelpers.TimedWindow(elapsed, m_param);
    }

    public void OnExit(ActionSequencer seq) => Release(seq);

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
