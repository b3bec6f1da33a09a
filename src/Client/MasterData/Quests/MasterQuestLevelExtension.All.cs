/*
 * Copies the quest level rows into a new list, sized up front from the row count.
 */
using Nemor;

public static partial class MasterQuestLevelExtension
{
    public static List<MasterQuestLevelRow> GetAll(this MasterQuestLevel instance)
    {
        var rows = new List<MasterQuestLevelRow>(instance?.DataLength ?? 0);
        rows.AddRange(instance.AsEnumerable());
        return rows;
    }
}
