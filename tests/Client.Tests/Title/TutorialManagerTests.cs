/*
 * Tests how the tutorial manager chooses the next step, records cleared ones and builds its lists.
 * Most tests take a manager from Sample, which hands Build a road made with Step and Tip, then
 * move it with OnUpdated, OnBattleUpdated or SetToNext and read GetNext, IsCleared and
 * isCompleted. The set-up test fills the master table and the player's stored tutorial data
 * instead, and lets Setup do the building. The constructor and Dispose attach and detach a list on
 * the static attribution event, so a test can count the events raised while it runs.
 */
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Nemor;
using static TutorialManager;

namespace Client.Tests.Title;

// The attribution service is process-wide.
[Collection(ApiCollection.Name)]
public sealed class TutorialManagerTests : IDisposable
{
    private readonly SettingsFolder settings = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this list starts empty every time.
    /// </summary>
    private readonly List<TrackvaneEvent> sent = [];

    public TutorialManagerTests()
    {
        // Subscribed ahead of Initilize, so an event raised during initialisation would be counted
        // too.
        TrackvaneService.eventTracked += sent.Add;
        TrackvaneManager.Initilize();
    }

    public void Dispose()
    {
        // This creates a second delegate, but it equals the first because target and method are
        // the same, so the removal works. The event is static and could otherwise keep adding to
        // this list during later tests.
        TrackvaneService.eventTracked -= sent.Add;
        TrackvaneService.Reset();
        settings.Dispose();
    }

    /// <summary>
    /// isExtension stays false, which is what puts the trigger on the main road.
    /// </summary>
    private static TriggerInfo Step(TutorialId id, uint order, bool recovery = false, bool cleared = false) =>
        new()
        {
            masterTutorialId = id,
            order = order,
            isRecoveryPoint = recovery,
            isCleared = cleared,
        };

    /// <summary>
    /// isExtension keeps the trigger off the main road, so an order of 35 does not make it the step
    /// between 30 and 40.
    /// </summary>
    private static TriggerInfo Tip(TutorialId id, uint order) =>
        new()
        {
            masterTutorialId = id,
            order = order,
            isExtension = true,
        };

    // The sample road: the prologue is the one recovery point, the download step comes last.
    private static TutorialManager Sample(params TutorialId[] cleared)
    {
        var manager = new TutorialManager();
        // The cleared ids set flags on main steps alone; Tip takes no such flag, so passing
        // TIPS_FOLLOW to Sample would change nothing.
        manager.Build([
            Step(TutorialId.SCENARIO_1, 20, recovery: true, cleared.Contains(TutorialId.SCENARIO_1)),
            Step(TutorialId.OPENING, 30, cleared: cleared.Contains(TutorialId.OPENING)),
            Tip(TutorialId.TIPS_FOLLOW, 35),
            Step(TutorialId.REGISTER_NAME, 40, cleared: cleared.Contains(TutorialId.REGISTER_NAME)),
            Step(TutorialId.SCENARIO_2, 50, cleared: cleared.Contains(TutorialId.SCENARIO_2)),
            Step(TutorialId.DOWNLOAD, 260, cleared: cleared.Contains(TutorialId.DOWNLOAD)),
        ]);
        return manager;
    }

    /// <summary>
    /// In the last row the first open step is DOWNLOAD at 260, which is no recovery point, so the
    /// search goes back over 50, 40 and 30 to SCENARIO_1 at 20. In the first row the open step is
    /// itself the recovery point.
    /// </summary>
    [Theory]
    [InlineData(new TutorialId[0], TutorialId.SCENARIO_1)]
    [InlineData(new[] { TutorialId.SCENARIO_1, TutorialId.OPENING }, TutorialId.SCENARIO_1)]
    [InlineData(
        new[] { TutorialId.SCENARIO_1, TutorialId.OPENING, TutorialId.REGISTER_NAME, TutorialId.SCENARIO_2 },
        TutorialId.SCENARIO_1
    )]
    public void A_player_who_stopped_inside_the_group_starts_again_at_its_recovery_point(
        TutorialId[] cleared,
        TutorialId next
    )
    {
        var manager = Sample(cleared);
        Assert.Equal(next, manager.GetNext()!.masterTutorialId);
        Assert.False(manager.isCompleted);
        // Starting again at a cleared step does not take its flag away: SCENARIO_1 is both the
        // next step and still cleared.
        Assert.Equal(cleared.Length > 0, manager.IsCleared(TutorialId.SCENARIO_1));
    }

    [Fact]
    public void The_walk_back_stops_at_the_nearest_recovery_point_even_when_it_is_cleared()
    {
        var manager = new TutorialManager();
        // The first open step is the one at order 5. Going back from there passes 4 and must stop
        // at 3; going on to the recovery point at 1 would replay more than the nearest group.
        manager.Build([
            Step(TutorialId.BATTLE_1, 1, recovery: true, cleared: true),
            Step(TutorialId.SCENARIO_1, 2, cleared: true),
            Step(TutorialId.OPENING, 3, recovery: true, cleared: true),
            Step(TutorialId.REGISTER_NAME, 4, cleared: true),
            Step(TutorialId.SCENARIO_2, 5),
        ]);
        Assert.Equal(TutorialId.OPENING, manager.GetNext()!.masterTutorialId);
    }

    [Fact]
    public void A_player_who_cleared_every_main_step_is_complete_and_no_classifier_holds()
    {
        var manager = Sample(
            TutorialId.SCENARIO_1,
            TutorialId.OPENING,
            TutorialId.REGISTER_NAME,
            TutorialId.SCENARIO_2,
            TutorialId.DOWNLOAD
        );
        Assert.True(manager.isCompleted);
        Assert.Null(manager.GetNext());
        // There is no next step to classify here, and the three must answer false rather than
        // fail.
        Assert.False(manager.IsBattleTutorial1() || manager.IsHomeTutorial() || manager.IsLotteryTutorial());
        // Completion counts main steps alone, as the tip is still open. HOME_1 has no trigger at
        // all and simply reads as not cleared.
        Assert.False(manager.IsCleared(TutorialId.TIPS_FOLLOW));
        Assert.False(manager.IsCleared(TutorialId.HOME_1));
    }

    [Fact]
    public void Each_reported_main_step_moves_on_and_the_last_sends_the_attribution_event_once_per_advance()
    {
        var manager = Sample();
        var road = new List<TutorialId>();
        // The loop ends only if each report moves GetNext on, finally to null. Unlike a freshly
        // built manager, one that is advanced by reports does not fall back to the recovery point:
        // after SCENARIO_1 comes OPENING.
        while (manager.GetNext() is { } next)
        {
            road.Add(next.masterTutorialId);
            manager.OnUpdated(next.masterTutorialId);
            Assert.True(manager.IsCleared(road[^1]));
        }
        Assert.Equal(
            [
                TutorialId.SCENARIO_1,
                TutorialId.OPENING,
                TutorialId.REGISTER_NAME,
                TutorialId.SCENARIO_2,
                TutorialId.DOWNLOAD,
            ],
            road
        );
        Assert.True(manager.isCompleted);
        // Five steps were reported and one event was sent, so the earlier steps send none.
        // Advancing past DOWNLOAD again sends a second, because the event belongs to the advance
        // and not to the first completion.
        Assert.Single(sent);
        manager.SetToNext(TutorialId.DOWNLOAD);
        Assert.Equal(2, sent.Count);
    }

    [Fact]
    public void A_tip_cleared_on_either_path_leaves_the_main_progress_where_it_was()
    {
        var manager = Sample(TutorialId.SCENARIO_1);
        // The built manager would restart at SCENARIO_1, but a report of OPENING sets the position
        // after the reported step, at REGISTER_NAME. The tip reported next must not move it.
        manager.OnUpdated(TutorialId.OPENING);
        manager.OnUpdated(TutorialId.TIPS_FOLLOW);
        Assert.True(manager.IsCleared(TutorialId.TIPS_FOLLOW));
        Assert.Equal(TutorialId.REGISTER_NAME, manager.GetNext()!.masterTutorialId);

        var battle = Sample();
        battle.OnBattleUpdated(TutorialId.TIPS_FOLLOW);
        Assert.True(battle.IsCleared(TutorialId.TIPS_FOLLOW));
        Assert.Equal(TutorialId.SCENARIO_1, battle.GetNext()!.masterTutorialId);
    }

    [Fact]
    public void An_update_of_an_id_without_a_trigger_changes_nothing_on_the_ordinary_path()
    {
        var manager = Sample(TutorialId.SCENARIO_1);
        // Moves the position off the recovery point to OPENING first, so that a wrongful reset by
        // the unknown id would show.
        manager.OnUpdated(TutorialId.SCENARIO_1);
        var next = manager.GetNext();
        manager.OnUpdated(TutorialId.HOME_1);
        Assert.Same(next, manager.GetNext());
        Assert.False(manager.IsCleared(TutorialId.HOME_1));
    }

    // The table's rows in table order: the main steps 30, 10 and 20, a tip, and a step that has closed.
    [Fact]
    public void Set_up_takes_the_open_rows_in_ascending_order_and_keeps_the_tips_apart()
    {
        // The store is shared by the process, so the test remembers whether it was there and
        // destroys it at the end only if it made it.
        var hadStore = GameData.instance is not null;
        if (!hadStore)
            GameData.CreateInstance();
        var store = GameData.instance!;
        var tutorial = store.tutorial;
        // Setup takes the cleared flags from these ids, which is why the first trigger is expected
        // to be cleared.
        store.tutorial = new TutorialStruct { clear_ids = [(uint)TutorialId.SCENARIO_1] };
        // The orders make mistakes visible: the tip's 5 would put it first and the closed step's
        // 15 would put it second, if either slipped into the main list.
        MasterTables.Put(
            b =>
                [
                    MasterTutorialRow.CreateMasterTutorialRow(b, TutorialId.OPENING, 30),
                    MasterTutorialRow.CreateMasterTutorialRow(
                        b,
                        TutorialId.SCENARIO_1,
                        10,
                        scenarioOffset: b.CreateString("prologue"),
                        sceneOffset: b.CreateString("harbour"),
                        master_quest_id: 5,
                        quest_level: 2,
                        supporter_id: 3,
                        master_tips_scenario_id: 8,
                        recovery_point: 1
                    ),
                    MasterTutorialRow.CreateMasterTutorialRow(b, TutorialId.REGISTER_NAME, 20),
                    MasterTutorialRow.CreateMasterTutorialRow(b, TutorialId.TIPS_QUEST, 5, extension: 1),
                    MasterTutorialRow.CreateMasterTutorialRow(
                        b,
                        TutorialId.HOME_1,
                        15,
                        closed_atOffset: b.CreateString("2000-01-01 00:00:00")
                    ),
                ],
            MasterTutorial.GetRootAsMasterTutorial
        );
        try
        {
            var manager = new TutorialManager();
            manager.Setup();

            Assert.Equal(
                [TutorialId.SCENARIO_1, TutorialId.REGISTER_NAME, TutorialId.OPENING],
                manager.triggerList.Select(trigger => trigger.masterTutorialId)
            );
            Assert.Equal([TutorialId.TIPS_QUEST], manager.extentions.Keys);
            Assert.Null(manager.GetTrigger(TutorialId.HOME_1));
            // The row with order 10 is the one with its columns filled. Its numbers 5, 2, 3 and 8
            // all differ, so two swapped fields would fail the comparison.
            var first = manager.triggerList[0];
            Assert.Equal(
                ("prologue", "harbour", 5u, 2u, 3u, 8u, true, true),
                (
                    first.scenarioName,
                    first.scenarioScene,
                    first.masterQuestId,
                    first.questLevel,
                    first.supporterId,
                    first.masterTipsScenarioId,
                    first.isRecoveryPoint,
                    first.isCleared
                )
            );
            // The player stopped inside the prologue's group, which starts again at its recovery point.
            Assert.Equal(TutorialId.SCENARIO_1, manager.GetNext().masterTutorialId);
        }
        finally
        {
            // Kept in a finally block because the table and the store outlive the test, and a
            // failed assertion would otherwise leave them changed for the next one.
            MasterTables.Clear();
            store.tutorial = tutorial;
            if (!hadStore)
                GameData.DestroyInstance();
        }
    }

    [Theory]
    [InlineData(TutorialId.SCENARIO_1, true)]
    [InlineData(TutorialId.SCENARIO_2, true)]
    [InlineData(TutorialId.SCENARIO_3, true)]
    [InlineData(TutorialId.OPENING, false)]
    [InlineData(TutorialId.DOWNLOAD, false)]
    public void Only_the_three_story_steps_are_scenario_steps(TutorialId id, bool story) =>
        Assert.Equal(story, IsScenarioTutorial(id));
}
