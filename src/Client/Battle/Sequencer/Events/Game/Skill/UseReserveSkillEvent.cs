using Corvel.ActionSequencer;

/// <summary>Uses the weapon skill that the owner's skill component has reserved; the reservation stays.</summary>
[SequencerEvent]
public class UseReserveSkillEvent : ISequencerEvent
{
    private UseReserveSkillEventParameter m_param;

    private SkillComponent m_owner;

    public UseReserveSkillEvent() => m_param = new UseReserveSkillEventParameter();

    public UseReserveSkillEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (UseReserveSkillEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(UseReserveSkillEventParameter param);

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

    public void OnInit(ActionSequencer seq) => m_owner = EventHelpers.OwnerComponent<SkillComponent>(seq);

    // Enemies carry no skill part, so in their sequences there is no reserved skill to use.
    public void OnEnter(ActionSequencer seq) => m_owner?.UseReserveSkill();

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
