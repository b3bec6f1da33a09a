/// <summary>
/// Adds a display colour and the "Flag" category; DisableModelEvent needs no further settings.
/// </summary>
[Serializable]
public class DisableModelEventParameter : BasicEventParmaeter
{
    public DisableModelEventParameter() => background_color = "#007700";

    public override string Category => "Flag";
}

public sealed class DisableModelEventParameterContainer : SequencerParameterContainer<DisableModelEventParameter> { }
