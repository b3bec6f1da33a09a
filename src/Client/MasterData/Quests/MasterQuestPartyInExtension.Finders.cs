/*
 * Finds the first party-in row matching both quest id and level, or null.
 */
using Nemor;

public static partial class MasterQuestPartyInExtension
{
    public static MasterQuestPartyInRow Find(this MasterQuestPartyIn instance, uint masterQuestId, uint questLevel) =>
        instance.Find(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);
}
