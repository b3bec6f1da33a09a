/*
 * Fills the chapter, quest and level tables with a small set of good and broken rows, then reads
 * the quest list of the debug party page. The list follows the level rows, taking the name and
 * number from the quest and the chapter number from the chapter. The log gathered by the base
 * fixture shows which rows were reported missing.
 */
using Client.Tests.Data;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.DevTools;

/// <summary>
/// The quest list of the debug party page, one option per quest level: a battle quest of chapter 5, one outside any
/// chapter, a scene, a battle quest of a chapter the table lacks, and a level row of a quest that is gone.
/// </summary>
public sealed class DebugPartyOptionsTests : StoreFixture
{
    public DebugPartyOptionsTests()
    {
        MasterTables.LoadAll();
        MasterTables.Put(
            b => [MasterQuestChapterRow.CreateMasterQuestChapterRow(b, id: 5, number: 3)],
            MasterQuestChapter.GetRootAsMasterQuestChapter
        );
        MasterTables.Put(
            b =>
                [
                    Quest(b, 1, 5, 2, QuestCategory.BATTLE, "Ford"),
                    Quest(b, 2, 0, 7, QuestCategory.BATTLE, "Drill"),
                    Quest(b, 3, 5, 3, QuestCategory.SCENE, "Talk"),
                    Quest(b, 4, 9, 1, QuestCategory.BATTLE, "Lost"),
                ],
            MasterQuest.GetRootAsMasterQuest
        );
        // The two numbers are quest id and level. Quest 1 has two levels and so gives two options,
        // and the last row points at quest 99, which has no row.
        MasterTables.Put(
            b =>
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(b, 1, 1),
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(b, 1, 2),
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(b, 2, 1),
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(b, 3, 1),
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(b, 4, 1),
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(b, 99, 1),
                ],
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
    }

    /// <summary>
    /// Takes the id first, while the row builder is called by name. The name string is written as
    /// an argument, so it is finished before the row's table is started.
    /// </summary>
    private static int Quest(
        Google.FlatBuffers.FlatBufferBuilder b,
        uint id,
        uint chapter,
        uint number,
        QuestCategory category,
        string name
    ) =>
        MasterQuestRow.CreateMasterQuestRow(
            b,
            master_chapter_id: chapter,
            number: number,
            id: id,
            category: category,
            nameOffset: b.CreateString(name)
        );

    public override void Dispose()
    {
        MasterTables.Clear();
        base.Dispose();
    }

    [Fact]
    public void Battle_quests_are_listed_by_level_and_missing_rows_are_logged_and_left_out()
    {
        var options = DebugPartyOptions.Quests();

        // In "1:3-2 Ford(1)", 1 is the quest id, 3 the number of chapter 5, 2 the quest's own
        // number and the last 1 the level. Quest 2 has chapter 0, so its option shows just the 7.
        Assert.Equal(["1:3-2 Ford(1)", "1:3-2 Ford(2)", "2:7 Drill(1)"], options);
        // Quest 4 is reported for its chapter 9 and the last level row for its quest. The scene
        // quest 3 is left out with no message, since being a scene is not an error.
        Assert.Equal(
            ["Chapter not found: 9", "Quest not found: 99"],
            logged.Where(message => message.level == LogLevel.Error).Select(message => message.text)
        );
    }
}
