/*
 * Keeps IsCounterHitDamage raised on the owner's CombatComponent for the record's Duration. OnInit
 * finds the components, OnEnter raises the flag and works out the length, Execute counts up to it
 * and OnExit lowers the flag. The event deals no damage and checks no hits itself; the flag is its
 * whole effect.
 */
using Corvel.ActionSequencer;

/// <summary>While it runs, a charge attack that hits the owner knocks it down as a counter hit.</summary>
[SequencerEvent]
public class CounterHitDamageEvent : ISequencerEvent
{
    private CounterHitDamageEventParameter m_param;

    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float elapsed;
    private float finished;

    public CounterHitDamageEvent() => m_param = new CounterHitDamageEventParameter();

    public CounterHitDamageEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (CounterHitDamageEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(CounterHitDamageEventParameter param);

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
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        // Taken from the same object as the CombatComponent and used only for its clock; when it
        // is null, the step's delta is counted instead.
        mBasic = mCombat ? mCombat.GetComponent<BasicCharacter>() : null;
    }

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        // 45 frames give about 0.75 seconds. The length is fixed at entry, so a later edit of
        // Duration doesn't move the end of the current run.
        finished = m_param.Duration * EventHelpers.FrameSeconds;
        // Written without a null check, so the owner needs a CombatComponent before the event is
        // entered.
        mCombat.IsCounterHitDamage = true;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) => mCombat.IsCounterHitDamage = false;

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
