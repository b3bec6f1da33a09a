/// <summary>
/// Adds no settings; the event's length comes from the inherited Duration.
/// </summary>
[Serializable]
public class CounterHitDamageEventParameter : BasicEventParmaeter
{
    public override string Category => "Flag";
}

public sealed class CounterHitDamageEventParameterContainer
    : SequencerParameterContainer<CounterHitDamageEventParameter> { }
