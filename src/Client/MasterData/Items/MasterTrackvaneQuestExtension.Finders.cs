/*
 * Collects the links of one quest level, from which GetEventTokens resolves the tokens.
 */
using Nemor;

public static partial class MasterTrackvaneQuestExtension
{
    public static List<MasterTrackvaneQuestRow> FindAllByQuest(
        this MasterTrackvaneQuest instance,
        uint masterQuestId,
        uint questLevel
    ) => instance.FindAll(row => row.MasterQuestId == masterQuestId && row.QuestLevel == questLevel);
}
