/*
 * Triggers the reserved force ability once, at the moment the event is entered. OnInit has to run
 * first, because it looks up the component on the sequence's owner that OnEnter then calls.
 * Execute reports success straight away, so the event has no duration, and the remaining callbacks
 * do nothing.
 */
using Corvel.ActionSequencer;

/// <summary>Uses the special art that the owner's force-ability component has reserved.</summary>
[SequencerEvent]
public class UseReserveForceAbilityEvent : ISequencerEvent
{
    private UseReserveForceAbilityEventParameter m_param;

    private ForceAbilityComponent m_owner;

    public UseReserveForceAbilityEvent() => m_param = new UseReserveForceAbilityEventParameter();

    public UseReserveForceAbilityEventParameter Parameter => m_param;

    /// <summary>
    /// Replaces the whole record, so ForceExec, Disabled and Frame, which only forward to it,
    /// change along with it. An object of another type makes the cast throw.
    /// </summary>
    public void SetParam(object param) => m_param = (UseReserveForceAbilityEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(UseReserveForceAbilityEventParameter param);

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

    public void OnInit(ActionSequencer seq) => m_owner = EventHelpers.OwnerComponent<ForceAbilityComponent>(seq);

    public void OnEnter(ActionSequencer seq) => m_owner.UseReserveForceAbility();

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
