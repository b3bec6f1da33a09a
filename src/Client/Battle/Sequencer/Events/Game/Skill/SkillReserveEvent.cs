using Corvel.ActionSequencer;

/// <summary>A marker of the frame from which a skill may be reserved; it has no effect of its own.</summary>
[SequencerEvent]
public class SkillReserveEvent : ISequencerEvent
{
    private SkillReserveEventParameter m_param;

    private Player mPlayer;

    public SkillReserveEvent() => m_param = new SkillReserveEventParameter();

    public SkillReserveEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SkillReserveEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SkillReserveEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mPlayer = EventHelpers.OwnerComponent<Player>(seq);

    public void OnEnter(ActionSequencer seq) { }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
