/// <summary>
/// Data record of a sequencer event, adding only a background colour and the Damage category.
/// </summary>
[Serializable]
public class SuicideEventParameter : BasicEventParmaeter
{
    public SuicideEventParameter() => background_color = "#3E5F96";

    public override string Category => "Damage";
}

public sealed class SuicideEventParameterContainer : SequencerParameterContainer<SuicideEventParameter> { }
