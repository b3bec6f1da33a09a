/*
 * Writes the record's isSuperArmour value to the owner's CombatComponent on entry and false on
 * exit, and times the span between. OnInit looks up the components, OnEnter works out the length
 * and sets the flag, Execute adds up time until that length is reached, and OnExit clears the
 * flag. OnInit has to run first, because both writes are skipped while m_combat is unset.
 */
using Corvel.ActionSequencer;

/// <summary>Sets super armour as its record says for its time (false clears it), then switches it off.</summary>
[SequencerEvent]
public class SuperArmourEvent : ISequencerEvent
{
    private SuperArmourEventParameter m_param;
    private float elapsed;
    private float finished;
    private CombatComponent m_owner;
    private CombatComponent m_combat;
    private BasicCharacter mBasic;

    public SuperArmourEvent() => m_param = new SuperArmourEventParameter();

    public SuperArmourEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (SuperArmourEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(SuperArmourEventParameter param);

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
        m_owner = EventHelpers.OwnerComponent<CombatComponent>(seq);
        // Without a CombatComponent on the owner this and mBasic are null; OwnerDelta then falls
        // back to the step's delta, so the event still runs out.
        m_combat = m_owner ? m_owner.GetComponent<CombatComponent>() : null;
        mBasic = m_combat ? m_combat.GetComponent<BasicCharacter>() : null;
    }

    private void Hold(ActionSequencer seq)
    {
        if (m_combat)
            m_combat.IsSuperArmour = m_param.isSuperArmour;
    }

    private void Release(ActionSequencer seq)
    {
        // The value from before OnEnter isn't kept: of two overlapping holds, the first to exit
        // ends the armour.
        if (m_combat)
            m_combat.IsSuperArmour = false;
    }

    public void OnEnter(ActionSequencer seq)
    {
        // Worked out once per entry, so a Duration edited during the run counts from the next
        // entry. 30 frames give about 0.5 seconds.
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
