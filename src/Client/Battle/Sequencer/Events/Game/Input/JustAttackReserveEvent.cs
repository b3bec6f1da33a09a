/*
 * Reserves the just attack on any pass where the attacking flag is up and no normal attack is
 * reserved. It keeps no state between passes: Execute reads its conditions from the owner's board
 * each time until the frame window closes. The flag it raises is one of those on which
 * ActionCancelEvent breaks the sequence.
 */
using Corvel.ActionSequencer;

/// <summary>A window in which a tap reserves the just attack, unless a normal attack is reserved already.</summary>
[SequencerEvent]
public class JustAttackReserveEvent : ISequencerEvent
{
    private JustAttackReserveEventParameter m_param;

    public JustAttackReserveEvent() => m_param = new JustAttackReserveEventParameter();

    public JustAttackReserveEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (JustAttackReserveEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(JustAttackReserveEventParameter param);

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

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var board = EventHelpers.BoardOf(seq);
        if (board.GetBool(InputWindows.Attacking))
        {
            // Also true when no parry is asked for: with isParryCancel off, ParrySuccess is not
            // read at all.
            var parried = !m_param.isParryCancel || board.GetBool(InputWindows.ParrySuccess);
            // The check works one way only. AttackReserveEvent does not look at the just
            // reservation, so both flags can be up when the normal one comes second.
            if (parried && !board.GetBool(InputWindows.AttackReserved))
                board.SetBool(InputWindows.JustAttackReserved, true);
        }
        return EventHelpers.FrameWindow(seq, m_param);
    }

    public void OnInit(ActionSequencer seq) { }

    public void OnEnter(ActionSequencer seq) { }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
