using Corvel.ActionSequencer;

/// <summary>A window in which a tap reserves the just attack, unless a normal attack is reserved already.</summary>
[SequencerEvent]
public class JustAttackReserveEvent : GameSequencerEvent<JustAttackReserveEventParameter>
{
    public JustAttackReserveEvent()
        : base(new JustAttackReserveEventParameter()) { }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var board = BoardOf(seq);
        if (board.GetBool(InputWindows.Attacking))
        {
            var parried = !m_param.isParryCancel || board.GetBool(InputWindows.ParrySuccess);
            if (parried && !board.GetBool(InputWindows.AttackReserved))
                board.SetBool(InputWindows.JustAttackReserved, true);
        }
        return FrameWindow(seq);
    }
}
