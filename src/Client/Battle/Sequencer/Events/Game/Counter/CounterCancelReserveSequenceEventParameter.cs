/// <summary>
/// Data record for the counter's follow-up: how long the owner is invincible and which sequence
/// comes next.
/// </summary>
[Serializable]
public class CounterCancelReserveSequenceEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// In frames, turned into seconds when applied: 30 gives about 0.5 seconds.
    /// </summary>
    public int cancelInvincibleFrame;
    /// <summary>
    /// Copied to the board as it stands, even when null or empty.
    /// </summary>
    public string reserveSequenceName;

    public CounterCancelReserveSequenceEventParameter() => background_color = "#c75e02";

    public int CancelInvincibleFrame
    {
        get => cancelInvincibleFrame;
        set => cancelInvincibleFrame = value;
    }

    public string ReserveSequenceName
    {
        get => reserveSequenceName;
        set => reserveSequenceName = value;
    }

    public override string Category => "Event";
}

public sealed class CounterCancelReserveSequenceEventParameterContainer
    : SequencerParameterContainer<CounterCancelReserveSequenceEventParameter> { }
