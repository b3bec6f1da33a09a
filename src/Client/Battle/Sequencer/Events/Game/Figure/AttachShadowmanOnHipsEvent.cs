using Corvel.ActionSequencer;
using Engine;

/// <summary>
/// For its duration the character's shadow follows its hips rather than its root, for leaps and rolls that carry the
/// body away from where the character stands; at the end the shadow goes back under the character at once.
/// </summary>
[SequencerEvent]
public class AttachShadowmanOnHipsEvent : ISequencerEvent
{
    private AttachShadowmanOnHipsEventParameter m_param;

    private const float ShadowHeight = 0.01f;

    private BasicCharacter mBasic;
    private float mElapsed;

    public AttachShadowmanOnHipsEvent() => m_param = new AttachShadowmanOnHipsEventParameter();

    public AttachShadowmanOnHipsEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (AttachShadowmanOnHipsEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(AttachShadowmanOnHipsEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        if (mBasic && mBasic.Shadowman)
            mBasic.Shadowman.IsHipsAttach = true;
        mElapsed = 0f;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mElapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return mElapsed > m_param.Duration * EventHelpers.FrameSeconds
            ? SequencerStatus.SUCCESS
            : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq)
    {
        if (!mBasic || !mBasic.Shadowman)
            return;
        var shadow = mBasic.Shadowman;
        shadow.IsHipsAttach = false;
        if (!shadow.ShadowmanObject)
            return;
        var at = mBasic.transform.position;
        shadow.ShadowmanObject.transform.position = new Vector3(at.x, ShadowHeight, at.z);
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
