/// <summary>
/// Gives UseReserveSkillEvent its own record type, with a color and category but no further data.
/// </summary>
[Serializable]
public class UseReserveSkillEventParameter : BasicEventParmaeter
{
    public UseReserveSkillEventParameter() => background_color = "#F22C5A";

    public override string Category => "Skill";
}

public sealed class UseReserveSkillEventParameterContainer
    : SequencerParameterContainer<UseReserveSkillEventParameter> { }
