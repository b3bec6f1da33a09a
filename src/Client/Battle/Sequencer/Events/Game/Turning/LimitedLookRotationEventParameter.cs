/// <summary>
/// Adds the target choice and the turn limit to the base record. The limit applies to either side,
/// so 30 allows 30 degrees left or right.
/// </summary>
[Serializable]
public class LimitedLookRotationEventParameter : BasicEventParmaeter
{
    public bool includeLast;

    /// <summary>The largest turn, in degrees.</summary>
    public float limit;

    public bool IncludeLast
    {
        get => includeLast;
        set => includeLast = value;
    }
    public float Limit
    {
        get => limit;
        set => limit = value;
    }

    public override string Category => "Locomotor";
}

public sealed class LimitedLookRotationEventParameterContainer
    : SequencerParameterContainer<LimitedLookRotationEventParameter> { }
