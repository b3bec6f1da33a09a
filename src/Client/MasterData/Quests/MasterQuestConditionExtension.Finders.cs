/*
 * Finds quest conditions by quest id: adding the number picks one row, while the id alone lists
 * the quest's conditions.
 */
using Nemor;

public static partial class MasterQuestConditionExtension
{
    public static MasterQuestConditionRow Find(this MasterQuestCondition instance, uint masterQuestId, uint number) =>
        instance.Find(row => row.MasterQuestId == masterQuestId && row.Number == number);

    public static List<MasterQuestConditionRow> FindAll(this MasterQuestCondition instance, uint masterQuestId) =>
        instance.FindAll(row => row.MasterQuestId == masterQuestId);
}
