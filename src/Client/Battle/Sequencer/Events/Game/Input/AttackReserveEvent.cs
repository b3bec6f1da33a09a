using Corvel.ActionSequencer;

/// <summary>A window in which a tap reserves the next normal attack.</summary>
[SequencerEvent]
public class AttackReserveEvent : GameSequencerEvent<AttackReserveEventParameter>
{
    public AttackReserveEvent()
        : base(new AttackReserveEventParameter()) { }

    public override void OnEnter(ActionSequencer seq)
    {
        var player = OwnerComponent<Player>(seq);
        if (player && (player.is_npc || InputWindows.IsAutomaticPlay()))
            BoardOf(seq).SetBool(InputWindows.AttackReserved, true);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var board = BoardOf(seq);
        if (InputWindows.IsAutomaticPlay())
        {
            board.SetBool(InputWindows.AttackReserved, true);
            return SequencerStatus.SUCCESS;
        }
        if (
            board.GetBool(InputWindows.Attacking)
            && (!m_param.isParryCancel || board.GetBool(InputWindows.ParrySuccess))
        )
            board.SetBool(InputWindows.AttackReserved, true);
        return FrameWindow(seq);
    }
}
