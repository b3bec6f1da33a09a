/*
 * Marks the owner's combat component as attacking for a fixed time. OnEnter computes the end time,
 * resets the clock and raises the flag; Execute counts the owner's time until that end; OnExit
 * lowers the flag, and OnActionExit lowers it again when the whole run ends. OnInit must come
 * first, because all of these writes go to the component it caches.
 */
using Corvel.ActionSequencer;

/// <summary>The owner counts as attacking while it runs; the end of the run clears the flag too.</summary>
[SequencerEvent]
public class SetAttackingEvent : ISequencerEvent
{
    private SetAttackingEventParameter m_param;
    private float elapsed;
    private float finished;
    private CombatComponent m_combat;
    private BasicCharacter mBasic;

    public SetAttackingEvent() => m_param = new SetAttackingEventParameter();

    public SetAttackingEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SetAttackingEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SetAttackingEventParameter param);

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
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
    }

    private void Hold(ActionSequencer seq) => m_combat.IsAttacking = true;

    private void Release(ActionSequencer seq) => m_combat.IsAttacking = false;

    /// <summary>
    /// Clears the flag without checking whether this event entered or is still running, so the flag
    /// is down after this call in either case.
    /// </summary>
    public void OnActionExit(ActionSequencer seq) => m_combat.IsAttacking = false;

    public void OnEnter(ActionSequencer seq)
    {
        // Frames become seconds here, once per entry, so a later edit of Duration counts only from
        // the next entry.
        finished = m_param.Duration * EventHelpers.FrameSeconds;
        elapsed = 0f;
        Hold(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        // Reaching the end time exactly already counts as finished: with finished at 0.5, an
        // elapsed time of 0.5 succeeds and 0.49 keeps running.
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) => Release(seq);

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
