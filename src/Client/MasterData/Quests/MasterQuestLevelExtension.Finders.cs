/*
 * Finds a quest level by quest and level, or by its stage names.
 */
using Nemor;

public static partial class MasterQuestLevelExtension
{
    public static MasterQuestLevelRow Find(this MasterQuestLevel instance, uint masterQuestId, uint questLevel) =>
        instance.Find(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);

    /// <summary>
    /// Both names must match exactly, including case; a null argument matches a row whose value is
    /// null.
    /// </summary>
    public static MasterQuestLevelRow FindByStage(this MasterQuestLevel instance, string baseName, string extraName) =>
        instance.Find(row =>
            string.Equals(row.StageMap, baseName, StringComparison.Ordinal)
            && string.Equals(row.StageLayout, extraName, StringComparison.Ordinal)
        );
}
