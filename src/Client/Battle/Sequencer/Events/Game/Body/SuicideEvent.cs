using Corvel.ActionSequencer;

/// <summary>The owner ends its own life: marked as suicide, it takes damage equal to its maximum health.</summary>
[SequencerEvent]
public class SuicideEvent : ISequencerEvent
{
    private SuicideEventParameter m_param;

    private CombatComponent m_combat;

    public SuicideEvent() => m_param = new SuicideEventParameter();

    public SuicideEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SuicideEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SuicideEventParameter param);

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

    public void OnInit(ActionSequencer seq) => m_combat = EventHelpers.OwnerComponent<CombatComponent>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        m_combat.IsSuicide = true;
        m_combat.DecreaseHealth(m_combat.MaxHealth, null, true, false, false);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
