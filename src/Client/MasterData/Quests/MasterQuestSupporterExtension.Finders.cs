/*
 * Picks supporters of a quest level by predicate scan.
 */
using Nemor;

public static partial class MasterQuestSupporterExtension
{
    /// <summary>
    /// Returns a list, empty without a match; only the overload that also takes a number returns a
    /// single row or null.
    /// </summary>
    public static List<MasterQuestSupporterRow> Find(
        this MasterQuestSupporter instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.FindAll(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);

    public static MasterQuestSupporterRow Find(
        this MasterQuestSupporter instance,
        uint masterQuestId,
        uint questLevel,
        uint number
    ) =>
        instance.Find(row =>
            row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel && row.Number == number
        );
}
