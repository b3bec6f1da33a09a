/// <summary>
/// Adds only an editor colour and category; SetAttackingEvent reads the inherited Duration, in
/// frames.
/// </summary>
[Serializable]
public class SetAttackingEventParameter : BasicEventParmaeter
{
    public SetAttackingEventParameter() => background_color = "#3E5F96";

    public override string Category => "Combat";
}

public sealed class SetAttackingEventParameterContainer : SequencerParameterContainer<SetAttackingEventParameter> { }
