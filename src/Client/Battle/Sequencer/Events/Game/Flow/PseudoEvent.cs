using Corvel.ActionSequencer;

/// <summary>A placeholder that keeps a sequence's length or marks a frame; it does nothing.</summary>
[SequencerEvent]
public class PseudoEvent : ISequencerEvent
{
    private PseudoEventParameter m_param;

    public PseudoEvent() => m_param = new PseudoEventParameter();

    public PseudoEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (PseudoEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(PseudoEventParameter param);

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

    public void OnInit(ActionSequencer seq) { }

    public void OnEnter(ActionSequencer seq) { }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
