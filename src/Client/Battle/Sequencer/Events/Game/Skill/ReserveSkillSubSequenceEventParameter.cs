/// <summary>
/// Adds no data to the base event record, only a background color and the category "Skill" set
/// here.
/// </summary>
[Serializable]
public class ReserveSkillSubSequenceEventParameter : BasicEventParmaeter
{
    public ReserveSkillSubSequenceEventParameter() => background_color = "#F22C5A";

    public override string Category => "Skill";
}

public sealed class ReserveSkillSubSequenceEventParameterContainer
    : SequencerParameterContainer<ReserveSkillSubSequenceEventParameter> { }
