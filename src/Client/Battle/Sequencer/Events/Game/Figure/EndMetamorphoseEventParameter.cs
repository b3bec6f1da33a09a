/// <summary>
/// Gives EndMetamorphoseEvent its record, which adds a display colour and the "ForceAbility"
/// category to the inherited settings.
/// </summary>
[Serializable]
public class EndMetamorphoseEventParameter : BasicEventParmaeter
{
    public EndMetamorphoseEventParameter() => background_color = "#F22C5A";

    public override string Category => "ForceAbility";
}

public sealed class EndMetamorphoseEventParameterContainer
    : SequencerParameterContainer<EndMetamorphoseEventParameter> { }
