/*
 * Blends a player's added colour from black to white and its outline from the model's own colour
 * to white. OnEnter resets the clock and the colours, Execute writes a blend each step, and OnExit
 * writes full white. OnActionExit puts the normal colours back if the record asks for it. Time
 * comes from the player's own clock, so the fade stands still in hit stop.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Fades a player to white over the event; it stays white until something restores it.</summary>
[SequencerEvent]
public class ChangeWhiteColorEvent : ISequencerEvent
{
    private ChangeWhiteColorEventParameter m_param;

    private Player mPlayer;
    private float elapsed;

    public ChangeWhiteColorEvent() => m_param = new ChangeWhiteColorEventParameter();

    public ChangeWhiteColorEventParameter Parameter => m_param;

    /// <summary>
    /// Keeps a reference to the record, not a copy; an object of another type makes the cast throw.
    /// </summary>
    public void SetParam(object param) => m_param = (ChangeWhiteColorEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ChangeWhiteColorEventParameter param);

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
        PlayerColours.Restore(mPlayer);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += EventHelpers.OwnerDelta(mPlayer, deltaTime);
        var duration = m_param.Duration * EventHelpers.FrameSeconds;
        // Returning here also keeps a Duration of 0 from reaching the division below. The last
        // step writes no colour, so full white comes from OnExit.
        if (elapsed >= duration)
            return SequencerStatus.SUCCESS;
        // With 30 frames, 0.25 seconds in gives t = 0.5 and an added colour of mid grey.
        var t = elapsed / duration;
        PlayerColours.Set(
            mPlayer,
            Color.Lerp(PlayerColours.Black, PlayerColours.White, t),
            Color.Lerp(PlayerColours.DefaultOutline(mPlayer), PlayerColours.White, t)
        );
        return SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) => PlayerColours.Set(mPlayer, PlayerColours.White, PlayerColours.White);

    public void OnActionExit(ActionSequencer seq)
    {
        if (m_param.sequencerEndRestoreColor)
            PlayerColours.Restore(mPlayer);
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
