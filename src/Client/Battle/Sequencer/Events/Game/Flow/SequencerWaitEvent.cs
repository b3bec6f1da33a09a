/*
 * Marks a sequence as waiting by leaving a wait type on it and handing the sequence to its owning
 * character. OnInit finds the character, OnEnter sets both marks, and OnActionExit takes both
 * away. Execute succeeds at once, so the wait lives in the marks left behind and not in this event
 * running on.
 */
using Corvel.ActionSequencer;

/// <summary>Freezes its sequence until the owning character sees the wait's condition met.</summary>
[SequencerEvent]
public class SequencerWaitEvent : ISequencerEvent
{
    private SequencerWaitEventParameter m_param;

    private BasicCharacter mBasic;

    public SequencerWaitEvent() => m_param = new SequencerWaitEventParameter();

    public SequencerWaitEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SequencerWaitEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SequencerWaitEventParameter param);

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
        // The type is set even when the owner has no character; the character's reference is the
        // optional half.
        seq.WaitType = m_param.type;
        if (mBasic)
            mBasic.mWaitSequencerAction = seq;
    }

    /// <summary>
    /// The marks are cleared here and not in OnExit, because the event itself finishes at once and
    /// they have to outlast it.
    /// </summary>
    public void OnActionExit(ActionSequencer seq)
    {
        seq.WaitType = SequencerWaitType.NONE;
        if (mBasic)
            mBasic.mWaitSequencerAction = null;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
