using Corvel.ActionSequencer;
using Engine;

/// <summary>Freezes the owner's body on every axis while it runs, so nothing pushes it.</summary>
[SequencerEvent]
public class DontPushEvent : ISequencerEvent
{
    private DontPushEventParameter m_param;
    private float elapsed;
    private BasicCharacter mBasic;

    private const FrozenAxes FreezeAll =
        FrozenAxes.PositionX
        | FrozenAxes.PositionY
        | FrozenAxes.PositionZ
        | FrozenAxes.RotationX
        | FrozenAxes.RotationY
        | FrozenAxes.RotationZ;

    private FrozenAxes constraints;

    public DontPushEvent() { }

    public DontPushEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (DontPushEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(DontPushEventParameter param);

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
        Log.Info("DONTPUSH EVENT");
        var body = EventHelpers.OwnerComponent<PhysicsBody>(seq);
        // An owner without a body has nothing to freeze: the event passes instead of failing on it.
        if (!body)
            return;
        constraints = body.frozen;
        body.frozen = FreezeAll;
    }

    private void Release(ActionSequencer seq)
    {
        var body = EventHelpers.OwnerComponent<PhysicsBody>(seq);
        if (body)
            body.frozen = constraints;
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
