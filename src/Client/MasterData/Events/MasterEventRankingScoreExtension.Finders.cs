/*
 * Searches ranking score rows, either for one quest at one level or for a whole event.
 */
using Nemor;

public static partial class MasterEventRankingScoreExtension
{
    /// <summary>
    /// The event id is not part of this match; quest and level alone decide the row.
    /// </summary>
    public static MasterEventRankingScoreRow Find(
        this MasterEventRankingScore instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.Find(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);

    public static List<MasterEventRankingScoreRow> FindAllByMasterEventId(
        this MasterEventRankingScore instance,
        uint masterEventId
    ) => instance.FindAll(row => row.MasterEventId == masterEventId);
}
