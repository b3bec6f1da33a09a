/// <summary>
/// Carries the id of one skill option on top of the base event record, readable as a field or
/// through its property, under the category "Buffer".
/// </summary>
[Serializable]
public class ExecuteSkillOptionEventParameter : BasicEventParmaeter
{
    public ExecuteSkillOptionEventParameter() => background_color = "#ff0077";

    public override string Category => "Buffer";

    /// <summary>Id of the skill option table.</summary>
    public int skillOptionId;

    public int SkillOptionId
    {
        get => skillOptionId;
        set => skillOptionId = value;
    }
}

public sealed class ExecuteSkillOptionEventParameterContainer
    : SequencerParameterContainer<ExecuteSkillOptionEventParameter> { }
