using Nemor;
using Tests.Fixtures;

namespace Client.Tests.DevTools;

/// <summary>A quest level row on its own, for the error container's keys.</summary>
internal static class QuestLevels
{
    public static MasterQuestLevelRow Row(uint questId, uint level) =>
        TableFixture
            .Table(MasterQuestLevel.GetRootAsMasterQuestLevel, b =>
                MasterQuestLevelRow.CreateMasterQuestLevelRow(b, master_quest_id: questId, quest_level: level)
            )
            .GetData(0)!;
}
