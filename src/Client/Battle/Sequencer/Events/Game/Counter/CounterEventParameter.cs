[Serializable]
public class CounterEventParameter : BasicEventParmaeter
{
    /// <summary>Degrees from the facing within which an arriving hit is countered.</summary>
    public float counterAngle;

    public float CounterAngle
    {
        get => counterAngle;
        set => counterAngle = value;
    }

    public override string Category => "Combat";
}

public sealed class CounterEventParameterContainer : SequencerParameterContainer<CounterEventParameter> { }
