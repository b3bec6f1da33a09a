/*
 * Raises IsInvalidKnockBack on the owner's combat component for a fixed time. OnInit caches the
 * components, OnEnter works out the end time and raises the flag, Execute counts towards that end,
 * and OnExit lowers the flag. The constructor supplies a default record, so the properties work
 * before SetParam replaces it.
 */
using Corvel.ActionSequencer;

/// <summary>Knock-back reactions become no reaction while it runs.</summary>
[SequencerEvent]
public class InvalidKnockbackEvent : ISequencerEvent
{
    private InvalidKnockbackEventParameter m_param;
    private float elapsed;
    private float finished;
    private CombatComponent m_combat;
    private BasicCharacter mBasic;

    public InvalidKnockbackEvent() => m_param = new InvalidKnockbackEventParameter();

    public InvalidKnockbackEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (InvalidKnockbackEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(InvalidKnockbackEventParameter param);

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

    public void OnInit(ActionSequencer seq)
    {
        m_combat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        // The character is looked up from the combat component, so without one it is null as well.
        mBasic = m_combat ? m_combat.GetComponent<BasicCharacter>() : null;
    }

    private void Hold(ActionSequencer seq) => m_combat.IsInvalidKnockBack = true;

    private void Release(ActionSequencer seq) => m_combat.IsInvalidKnockBack = false;

    public void OnEnter(ActionSequencer seq)
    {
        // The duration is converted from frames to seconds once, here, so editing the record
        // during a run does not move the end of that run. A Duration of 0 gives an end time of 0,
        // and the first Execute with a delta of zero or more succeeds.
        finished = m_param.Duration * EventHelpers.FrameSeconds;
        elapsed = 0f;
        Hold(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) => Release(seq);

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
