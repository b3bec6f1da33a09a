/*
 * Raises the normal attack reservation on the owner's board while its window is open. OnEnter does
 * so at once for NPC players and automatic play; otherwise Execute tests the attacking flag on
 * each pass until the frame window closes. This event never lowers the flag: ActionCancelEvent
 * reads it to break the sequence, while FlickReserveEvent and EvasionEvent clear it.
 */
using Corvel.ActionSequencer;

/// <summary>A window in which a tap reserves the next normal attack.</summary>
[SequencerEvent]
public class AttackReserveEvent : ISequencerEvent
{
    private AttackReserveEventParameter m_param;

    public AttackReserveEvent() => m_param = new AttackReserveEventParameter();

    public AttackReserveEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (AttackReserveEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(AttackReserveEventParameter param);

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

    public void OnEnter(ActionSequencer seq)
    {
        var player = EventHelpers.OwnerComponent<Player>(seq);
        if (player && (player.is_npc || InputWindows.IsAutomaticPlay()))
            EventHelpers.BoardOf(seq).SetBool(InputWindows.AttackReserved, true);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var board = EventHelpers.BoardOf(seq);
        // Tested on each pass, so automatic play that starts in mid-window takes effect too. No
        // tap is needed then, and the event ends without waiting for the window.
        if (InputWindows.IsAutomaticPlay())
        {
            board.SetBool(InputWindows.AttackReserved, true);
            return SequencerStatus.SUCCESS;
        }
        // With isParryCancel off, the attacking flag is enough; with it on, a successful parry is
        // needed as well. The automatic paths above skip this condition.
        if (
            board.GetBool(InputWindows.Attacking)
            && (!m_param.isParryCancel || board.GetBool(InputWindows.ParrySuccess))
        )
            board.SetBool(InputWindows.AttackReserved, true);
        return EventHelpers.FrameWindow(seq, m_param);
    }

    public void OnInit(ActionSequencer seq) { }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
