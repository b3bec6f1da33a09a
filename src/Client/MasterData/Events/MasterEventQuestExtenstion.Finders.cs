/*
 * Searches event quest rows: the event id alone gives the quests of an event, and adding a quest
 * id gives one row.
 */
using Nemor;

public static partial class MasterEventQuestExtenstion
{
    public static MasterEventQuestRow Find(this MasterEventQuest instance, uint masterEventId, uint masterQuestId) =>
        instance.Find(row => row.MasterEventId == masterEventId && row.MasterQuestId == masterQuestId);

    public static List<MasterEventQuestRow> FindAll(this MasterEventQuest instance, uint masterEventId) =>
        instance.FindAll(row => row.MasterEventId == masterEventId);
}
