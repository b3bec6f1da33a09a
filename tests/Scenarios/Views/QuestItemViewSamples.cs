/*
 * Sample data for single entries of the quest screen: a boss panel, a chapter, a quest and a
 * supporter. Each method puts a new object in the entry's viewModel and then refreshes it at once,
 * so the model has to be complete before that call. The chapter then runs Init, while the quest
 * and the supporter prepare and play their appearance.
 */
using Nemor;
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>
/// The quest screen's stand-alone list entries (a chapter, a quest, a supporter) with sample models: no screen
/// opens them, so the views scenario shows them here. Each shows the look a player meets most: a chapter just
/// cleared, a hard battle still shut, a friend with two weapons and a gear.
/// </summary>
public static class QuestItemViewSamples
{
    // A boss with three weak points: the panel shows three slots of five.
    public static void FillBoss(InfoQuestBoss view)
    {
        // The weak points are written as a five-slot array in which the zeros stand for the unused
        // slots, so keep the length when changing how many are shown.
        view.viewModel = new QuestBoss
        {
            id = 9001,
            name = "影喰いの大蜘蛛",
            subName = "霧の森の主",
            weekPoint = [2, 8, 13, 0, 0],
            strength = "4200",
            level = 12,
        };
        view.RefreshImmediate();
    }

    public static void FillChapter(ScrollviewChapterItem view)
    {
        // This is chapter 2 and it depends on chapter 1. It is cleared and not new, two flags that
        // are set separately and should not contradict each other.
        view.viewModel = new Chapter
        {
            id = 102,
            number = 2,
            name = "霧の森の灯台",
            isCleared = true,
            isNew = false,
            dependentNumber = 1,
        };
        view.RefreshImmediate();
        view.Init();
    }

    public static void FillScene(ScrollviewSceneItem view)
    {
        // The quest is locked and hard, yet its first mission is marked cleared and the other two
        // are not, so the entry shows both mission states under the lock.
        view.viewModel = new Scene
        {
            id = 10203,
            chapterNumber = 2,
            sceneNumber = 3,
            level = Scene.LevelHard,
            category = Scene.QuestCategory.BATTLE,
            name = "沈んだ見張り塔",
            isLocked = true,
            missions =
            [
                new QuestMission
                {
                    name = "クエストをクリア",
                    itemAmount = 10,
                    assetString = "gem",
                    isCleared = true,
                },
                new QuestMission
                {
                    name = "3分以内にクリア",
                    itemAmount = 5,
                    assetString = "gem",
                },
                new QuestMission
                {
                    name = "誰も倒れずにクリア",
                    itemAmount = 5,
                    assetString = "gem",
                },
            ],
        };
        view.RefreshImmediate();
        // PrePlayAppear comes before PlayAppear and after the refresh, the same order as in
        // FillSupporter.
        view.PrePlayAppear();
        view.PlayAppear();
    }

    public static void FillSupporter(ScrollviewSupporterItem view)
    {
        // The last login is worked out at call time as 3 * 3600 = 10800 seconds before now. A
        // fixed timestamp would grow older with each run, and a text that tells the elapsed time
        // would change with it.
        view.viewModel = new Supporter
        {
            PlayerId = 20031,
            Name = "ミナト",
            Title = "灯をつなぐ者",
            Rank = 42,
            Comment = "森の奥まで一緒に行きましょう！",
            IsFriend = true,
            LastLoggedIn = (int)(GameFlowUtils.GetUnixTimeStampNow() - 3 * 3600),
            Status = new Status
            {
                HP = 1840,
                MP = 320,
                ATP = 612,
                DFP = 455,
                SOR = 388,
                MGR = 402,
                VIT = 297,
                LCK = 140,
            },
            Character = new Character
            {
                id = 7,
                name = "リオ[灯守]",
                assetString = "ch101",
                level = 38,
                rarity = 4,
            },
            Veks =
            [
                new VEK
                {
                    // The weapons fill the first and third places, and the empty VEK between them
                    // keeps the third from moving up. This shows a gap in the middle of the row.
                    id = 31,
                    name = "灯守の槍",
                    assetString = "vek_013",
                    level = 30,
                    rarity = 4,
                    rarityMax = 5,
                },
                new VEK(),
                new VEK
                {
                    id = 33,
                    name = "星見の弓",
                    assetString = "vek_021",
                    level = 22,
                    rarity = 3,
                    rarityMax = 5,
                },
            ],
            Gears =
            [
                new Gear
                {
                    // One gear comes first and two empty ones follow, so the list still has three
                    // entries.
                    id = 41,
                    name = "夜明けの護符",
                    assetString = "gear_004",
                    rarity = 4,
                },
                new Gear(),
                new Gear(),
            ],
        };
        view.RefreshImmediate();
        view.PrePlayAppear();
        view.PlayAppear();
    }
}
