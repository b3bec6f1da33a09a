/// <summary>
/// Adds only an editor colour and category; InvalidKnockbackEvent reads the inherited Duration, in
/// frames.
/// </summary>
[Serializable]
public class InvalidKnockbackEventParameter : BasicEventParmaeter
{
    public InvalidKnockbackEventParameter() => background_color = "#3E5F96";

    public override string Category => "Combat";
}

public sealed class InvalidKnockbackEventParameterContainer
    : SequencerParameterContainer<InvalidKnockbackEventParameter> { }
