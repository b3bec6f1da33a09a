using Nemor;

public static partial class MasterPersonalSkillAddLevelExtension
{
    /// <summary>The step of an added level; none for an added level of 0 or below.</summary>
    public static MasterPersonalSkillAddLevelRow Find(
        this MasterPersonalSkillAddLevel instance,
        uint id,
        int addLevel
    ) => addLevel <= 0 ? null : instance.Find(row => row.Id == id && row.AddLevel == (uint)addLevel);
}
