/*
 * Finds quest missions by id: with a number for one row, without it for the rows sharing that id.
 */
using Nemor;

public static partial class MasterQuestMissionExtension
{
    public static MasterQuestMissionRow Find(this MasterQuestMission instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterQuestMissionRow> FindAll(this MasterQuestMission instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
