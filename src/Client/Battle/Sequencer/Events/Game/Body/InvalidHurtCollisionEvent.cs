/*
 * Switches the owner's Invincible flag on for a timed window. OnInit caches the components,
 * OnEnter resets the clock and sets the flag, Execute advances the clock, and OnExit clears the
 * flag. SetParam must supply a record first, and OnInit must run before OnEnter, since Hold uses
 * the cached combat component.
 */
using Corvel.ActionSequencer;

/// <summary>The owner cannot be hurt while it runs.</summary>
[SequencerEvent]
public class InvalidHurtCollisionEvent : ISequencerEvent
{
    private InvalidHurtCollisionEventParameter m_param;
    private float elapsed;
    private BasicCharacter mBasic;

    private CombatComponent mCombat;

    public InvalidHurtCollisionEvent() { }

    public InvalidHurtCollisionEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (InvalidHurtCollisionEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(InvalidHurtCollisionEventParameter param);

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
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
    }

    private void Hold(ActionSequencer seq) => mCombat.Invincible = true;

    /// <summary>
    /// Writes false outright; the value from before Hold is not saved.
    /// </summary>
    private void Release(ActionSequencer seq) => mCombat.Invincible = false;

    public void OnEnter(ActionSequencer seq)
    {
        // Restarts the clock so that a repeated run of the same instance gets its full window.
        elapsed = 0f;
        Hold(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Time is counted through the owner's character, not taken straight from deltaTime, so the
        // window follows the owner's own pace.
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return EventHelpers.TimedWindow(elapsed, m_param);
    }

    public void OnExit(ActionSequencer seq) => Release(seq);

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
