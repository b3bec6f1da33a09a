/*
 * Raises IsCounter and sets the counter angle on the owner's CombatComponent, then lowers the flag
 * when its time is up. OnInit finds the components, OnEnter opens the stance, Execute times it and
 * OnExit closes it. The success flag outlives the stance and is cleared in OnActionExit, so
 * CounterCancelReserveSequenceEvent can still read it later in the same sequence.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>Holds the counter stance for its time; the run's end forgets a counter success.</summary>
[SequencerEvent]
public class CounterEvent : ISequencerEvent
{
    private CounterEventParameter m_param;

    private CombatComponent m_combat;
    private BasicCharacter mBasic;
    private float mElapsed;
    private BlackBoard mBlackBoard;

    public CounterEvent() => m_param = new CounterEventParameter();

    public CounterEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (CounterEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(CounterEventParameter param);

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
        // The owner must carry a BlackboardComponent, because its board is read straight away; the
        // CombatComponent is needed too, from OnEnter on. Only mBasic may be missing, as
        // OwnerDelta has a fallback.
        mBlackBoard = EventHelpers.OwnerComponent<BlackboardComponent>(seq).BlackBoard;
    }

    public void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        m_combat.IsCounter = true;
        m_combat.CounterAngle = m_param.counterAngle;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Counts the character's own time, which is 0 in hit stop, so a freeze lengthens the
        // stance in real time.
        mElapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return EventHelpers.TimedWindow(mElapsed, m_param);
    }

    /// <summary>
    /// Lowers the flag only; CounterAngle keeps its last value until another entry overwrites it.
    /// </summary>
    public void OnExit(ActionSequencer seq) => m_combat.IsCounter = false;

    public void OnActionExit(ActionSequencer seq) => mBlackBoard.SetBool(CounterKeys.Success, false);

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
