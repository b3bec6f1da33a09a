/*
 * Turns the board's flick flag into an evasion reservation, at most once per entry. OnEnter resets
 * the clock and the guard, and writeTime decides whether Write is tried on each Execute pass or
 * only in OnExit. TouchFlick itself is left up here; EvasionEvent lowers it when the dodge exits.
 */
using Corvel.ActionSequencer;

/// <summary>A window in which a flick reserves an evasion and drops a pending attack; it writes once.</summary>
[SequencerEvent]
public class FlickReserveEvent : ISequencerEvent
{
    private FlickReserveEventParameter m_param;

    private float elapsed;
    private BasicCharacter mBasic;
    private bool wrote;

    public FlickReserveEvent() => m_param = new FlickReserveEventParameter();

    public FlickReserveEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (FlickReserveEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(FlickReserveEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        wrote = false;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        if (m_param.writeTime == FlickReserveEventParameter.eWriteTime.IMMEDIATELY)
            Write(seq);
        return EventHelpers.TimedWindow(elapsed, m_param);
    }

    public void OnExit(ActionSequencer seq)
    {
        // In this mode the flick flag is read only here, so a flick flag lowered before the exit
        // reserves nothing, and ActionCancelEvent sees no reservation from this event until then.
        if (m_param.writeTime == FlickReserveEventParameter.eWriteTime.ON_EXIT)
            Write(seq);
    }

    private void Write(ActionSequencer seq)
    {
        var board = EventHelpers.BoardOf(seq);
        // The guard is set only by a real write, so passes without a flick leave it open and the
        // next pass tries again.
        if (wrote || !board.GetBool(InputWindows.TouchFlick))
            return;
        board.SetBool(InputWindows.FlickReserved, true);
        // The flick wins over a normal attack reserved earlier. Since this happens once, an attack
        // reserved later in the same window is not dropped again.
        board.SetBool(InputWindows.AttackReserved, false);
        wrote = true;
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
