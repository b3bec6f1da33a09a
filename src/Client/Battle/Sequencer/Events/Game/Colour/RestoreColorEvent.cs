/*
 * Blends a player's added colour and outline from one start colour to black and to the model's own
 * outline. OnEnter converts the record's start colour and applies it, Execute writes a blend each
 * step, and OnExit writes the exact resting colours. Without a Player on the owner the colour
 * writes do nothing and the event only keeps time.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Fades a player from a given colour back to its normal colours over the event.</summary>
[SequencerEvent]
public class RestoreColorEvent : ISequencerEvent
{
    private RestoreColorEventParameter m_param;

    // The start colour's steps are divided by 256, so 255 gives just under full.
    private const float Step = 0.00390625f;

    private Player mPlayer;
    private float elapsed;
    private Color mBeginColor;

    public RestoreColorEvent() => m_param = new RestoreColorEventParameter();

    public RestoreColorEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (RestoreColorEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(RestoreColorEventParameter param);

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

    public void OnInit(ActionSequencer seq) => mPlayer = EventHelpers.OwnerComponent<Player>(seq);

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        var c = m_param.beginColor;
        // Scales each channel on its own: 128 becomes 0.5 and 0 stays 0, with alpha fixed at 1.
        // The result is held for the whole run, so editing the record midway doesn't shift the
        // fade's start.
        mBeginColor = new Color(c.x * Step, c.y * Step, c.z * Step, 1f);
        PlayerColours.Set(mPlayer, mBeginColor, mBeginColor);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mPlayer, deltaTime);
        var duration = m_param.Duration * EventHelpers.FrameSeconds;
        // Tested before the division, so a Duration of 0 ends the event without dividing by zero.
        if (elapsed >= duration)
            return SequencerStatus.SUCCESS;
        // From a start channel of 0.5, a quarter of the way through (t = 0.25) the added colour is
        // down to 0.375.
        var t = elapsed / duration;
        PlayerColours.Set(
            mPlayer,
            Color.Lerp(mBeginColor, PlayerColours.Black, t),
            Color.Lerp(mBeginColor, PlayerColours.DefaultOutline(mPlayer), t)
        );
        return SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) => PlayerColours.Restore(mPlayer);

    public void OnActionExit(ActionSequencer seq)
    {
        // OnExit has already restored the colours once; this second pass undoes colours written to
        // the player between that exit and the end of the sequence.
        if (m_param.sequencerEndRestoreColor)
            PlayerColours.Restore(mPlayer);
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
