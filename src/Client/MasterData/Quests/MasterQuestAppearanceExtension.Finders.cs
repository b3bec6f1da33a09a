/*
 * Finds the appearance row for one quest at one level; both values must match.
 */
using Nemor;

public static partial class MasterQuestAppearanceExtension
{
    public static MasterQuestAppearanceRow Find(
        this MasterQuestAppearance instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.Find(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);
}
