/// <summary>The personal-skill fields of one character fill.</summary>
internal readonly record struct PersonalSkillFill(
    bool hasPersonalSkill,
    bool hasEventSkill,
    string name,
    string description,
    int level,
    int levelMax
)
{
    public static PersonalSkillFill None => new(false, false, "", "", 0, 0);
}
