using Corvel.ActionSequencer;
using Engine;

/// <summary>Fades a player to white over the event; it stays white until something restores it.</summary>
[SequencerEvent]
public class ChangeWhiteColorEvent : GameSequencerEvent<ChangeWhiteColorEventParameter>
{
    private Player mPlayer;
    private float elapsed;

    public ChangeWhiteColorEvent()
        : base(new ChangeWhiteColorEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mPlayer = OwnerComponent<Player>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        PlayerColours.Restore(mPlayer);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mPlayer, deltaTime);
        var duration = m_param.Duration * FrameSeconds;
        if (elapsed >= duration)
            return SequencerStatus.SUCCESS;
        var t = elapsed / duration;
        PlayerColours.Set(
            mPlayer,
            Color.Lerp(PlayerColours.Black, PlayerColours.White, t),
            Color.Lerp(mPlayer.DefaultOutlineColor, PlayerColours.White, t)
        );
        return SequencerStatus.RUNNING;
    }

    public override void OnExit(ActionSequencer seq) =>
        PlayerColours.Set(mPlayer, PlayerColours.White, PlayerColours.White);

    public override void OnActionExit(ActionSequencer seq)
    {
        if (m_param.sequencerEndRestoreColor)
            PlayerColours.Restore(mPlayer);
    }
}
