using Corvel.ActionSequencer;
using Engine;

/// <summary>Fades a player from a given colour back to its normal colours over the event.</summary>
[SequencerEvent]
public class RestoreColorEvent : GameSequencerEvent<RestoreColorEventParameter>
{
    // The start colour's steps are divided by 256, so 255 gives just under full.
    private const float Step = 0.00390625f;

    private Player mPlayer;
    private float elapsed;
    private Color mBeginColor;

    public RestoreColorEvent()
        : base(new RestoreColorEventParameter()) { }

    public override void OnInit(ActionSequencer seq) => mPlayer = OwnerComponent<Player>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        var c = m_param.beginColor;
        mBeginColor = new Color(c.x * Step, c.y * Step, c.z * Step, 1f);
        PlayerColours.Set(mPlayer, mBeginColor, mBeginColor);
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
            Color.Lerp(mBeginColor, PlayerColours.Black, t),
            Color.Lerp(mBeginColor, mPlayer.DefaultOutlineColor, t)
        );
        return SequencerStatus.RUNNING;
    }

    public override void OnExit(ActionSequencer seq) => PlayerColours.Restore(mPlayer);

    public override void OnActionExit(ActionSequencer seq)
    {
        if (m_param.sequencerEndRestoreColor)
            PlayerColours.Restore(mPlayer);
    }
}
