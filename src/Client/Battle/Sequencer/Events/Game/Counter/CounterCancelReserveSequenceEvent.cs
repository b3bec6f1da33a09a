/*
 * Polls the owner's board for a counter success while its frame window is open. Until one shows
 * up, Execute returns the state of the window; when it does, it sets the invincibility, writes the
 * follow-up to the board and returns BREAK. The success flag is only read here; CounterEvent
 * clears it when the sequence exits.
 */
using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>On a counter success in its window: a short invincibility, the follow-up named, and the run ended.</summary>
[SequencerEvent]
public class CounterCancelReserveSequenceEvent : ISequencerEvent
{
    private CounterCancelReserveSequenceEventParameter m_param;

    private BlackBoard mBlackBoard;

    public CounterCancelReserveSequenceEvent() => m_param = new CounterCancelReserveSequenceEventParameter();

    public CounterCancelReserveSequenceEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (CounterCancelReserveSequenceEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(CounterCancelReserveSequenceEventParameter param);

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

    /// <summary>
    /// The sequence's opaque value has to be a BlackBoard, as Execute reads the board without a
    /// null check.
    /// </summary>
    public void OnInit(ActionSequencer seq) => mBlackBoard = EventHelpers.BoardOf(seq);

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Success is tested before the window, so one that is set by the step that would close the
        // window still counts. With Frame 10 and Duration 5, the window runs through frame 14 and
        // closes at 15.
        if (!mBlackBoard.GetBool(CounterKeys.Success))
            return EventHelpers.FrameWindow(seq, m_param);
        var combat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        // An owner without a CombatComponent misses the invincibility but still gets its
        // follow-up.
        if (combat)
            combat.InvincibleTime = m_param.cancelInvincibleFrame * EventHelpers.FrameSeconds;
        // Written before the flag, so the name is in place by the time ExecNextAction turns true.
        mBlackBoard.SetString(CounterKeys.NextName, m_param.reserveSequenceName);
        mBlackBoard.SetBool(CounterKeys.ExecNextAction, true);
        return SequencerStatus.BREAK;
    }

    public void OnEnter(ActionSequencer seq) { }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
