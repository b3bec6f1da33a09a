/// <summary>
/// Adds just the "Event" category to the settings it inherits.
/// </summary>
[Serializable]
public class PseudoEventParameter : BasicEventParmaeter
{
    public override string Category => "Event";
}

public sealed class PseudoEventParameterContainer : SequencerParameterContainer<PseudoEventParameter> { }
