/*
 * Turns quest condition rows into view model objects.
 */
using Nemor;
using QuestCondition = Nemor.ViewModel.QuestCondition;

public static partial class MasterQuestExtension
{
    /// <summary>
    /// A null list gives an empty list, never null.
    /// </summary>
    public static List<QuestCondition> CreateQuestConditions(
        IReadOnlyList<MasterQuestConditionRow> masterQuestConditions
    )
    {
        var conditions = new List<QuestCondition>();
        if (masterQuestConditions == null)
        {
            return conditions;
        }

        foreach (MasterQuestConditionRow row in masterQuestConditions)
        {
            var condition = new QuestCondition();
            // Update skips a null row, yet the new condition is still added, so the result keeps
            // the input's length and order: three rows with a null second one give three
            // conditions.
            Update(condition, row);
            conditions.Add(condition);
        }

        return conditions;
    }

    public static void Update(QuestCondition condition, MasterQuestConditionRow masterQuestCondition)
    {
        if (condition == null || masterQuestCondition == null)
        {
            return;
        }

        condition.assetString = masterQuestCondition.ImagePath;
        condition.name = masterQuestCondition.Description;
        condition.isCleard = true;
    }

    /// <summary>
    /// The row must not be null here, unlike in Update.
    /// </summary>
    public static string GetQuestConditionIconName(MasterQuestConditionRow masterQuestCondition) =>
        masterQuestCondition.ImagePath;
}
