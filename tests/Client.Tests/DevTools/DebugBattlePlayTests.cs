/*
 * Checks the two ends of a debug battle play. The first class builds the stage environment from a
 * warm-up state for each kind of start and compares map, mode and players. The second ends a play
 * through the next-scene state and looks at which machine moved: the battle machine for another
 * play, or the root machine for the return to the test battle. Both hand the states nested
 * parameter objects and call them directly, without running the game loop.
 */
using Client.Tests.Data;
using Nemor;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.DevTools;

/// <summary>
/// The stage a debug battle builds for each kind of start, and what follows a play: quest 7 has one level, whose
/// stage is "lay-map" with the win map "win".
/// </summary>
public sealed class DebugBattleEnvironmentTests : IDisposable
{
    private readonly DebugBattleWarmupState warmup = new();

    public DebugBattleEnvironmentTests()
    {
        // Tables are static, so they are emptied first; the rows put below are then the ones the
        // lookup sees.
        MasterTables.Clear();
        MasterTables.Put(b => [MasterQuestRow.CreateMasterQuestRow(b, id: 7)], MasterQuest.GetRootAsMasterQuest);
        MasterTables.Put(
            b =>
            {
                // FlatBuffers does not allow a string to be created while a table is being built,
                // so the three strings are written first and the row takes their offsets.
                var (map, layout, win) = (b.CreateString("map"), b.CreateString("lay"), b.CreateString("win"));
                return
                [
                    MasterQuestLevelRow.CreateMasterQuestLevelRow(
                        b,
                        master_quest_id: 7,
                        quest_level: 1,
                        stage_mapOffset: map,
                        stage_layoutOffset: layout,
                        clear_mapOffset: win
                    ),
                ];
            },
            MasterQuestLevel.GetRootAsMasterQuestLevel
        );
    }

    // A built stage prepares the battle's id caches; unloading one puts them away again.
    public void Dispose()
    {
        new Environment().Unload(false);
        MasterTables.Clear();
    }

    /// <summary>
    /// Wraps quest 7, level 1 and the given run in the chain of parameters the warm-up reads:
    /// battle, scene, then warm-up. The transitions stay null because these cases build an
    /// environment and leave no state. The 1 beside the battle parameter is the play count.
    /// </summary>
    private Environment Build(DebugBattleType type, TestBattleParameterContainer run)
    {
        var battle = new DebugBattleStateMachineParameter(
            new DebugBattleStateParameter(new RootStateMachineParameter(), type, 7, 1, run, null),
            null,
            null,
            null
        );
        warmup.parameter = new DebugBattleWarmupStateParameter(
            new DebugBattleSceneStateMachineParameter(new DebugBattleSceneStateParameter(battle, 1), null, null)
        );
        return warmup.CreateStageBuilderEnvironment();
    }

    [Fact]
    public void Training_builds_the_training_map_with_no_win_map_and_no_players()
    {
        // A training start needs no run, so null is passed; the map comes from the state's own
        // constant and not from the level row.
        var environment = Build(DebugBattleType.TrainingMode, null);

        Assert.Equal(
            (DebugBattleWarmupState.TrainingMap, Environment.EMode.Training),
            (environment.MapName, environment.Mode)
        );
        Assert.True(string.IsNullOrEmpty(environment.WinMapName));
        Assert.Empty(environment.Players);
    }

    [Fact]
    public void Online_builds_the_levels_stage_with_an_empty_party()
    {
        var environment = Build(DebugBattleType.Online, null);

        // The map name is the level's layout and map joined by a hyphen: "lay" and "map" give
        // "lay-map". The win map is taken as it is.
        Assert.Equal(
            ("lay-map", "win", Environment.EMode.Online),
            (environment.MapName, environment.WinMapName, environment.Mode)
        );
        Assert.Empty(environment.Players);
    }

    [Fact]
    public void A_test_run_plays_the_levels_stage_with_the_runs_own_party_list()
    {
        // The party list is empty but not null, so the check below can compare the list object
        // itself.
        var run = new TestBattleParameterContainer { PlayerParams = [] };

        var environment = Build(DebugBattleType.Test, run);

        Assert.Equal(("lay-map", Environment.EMode.Test), (environment.MapName, environment.Mode));
        // The very list the run holds, so players the run adds later are the stage's too.
        Assert.Same(run.PlayerParams, environment.Players);
    }
}

/// <summary>
/// The end of a play in a test run: the same quest again until its plays are done, or at once back to the test battle
/// once the play recorded an error. Both successors are stand-ins that keep what they were given.
/// </summary>
public sealed class DebugBattleNextPlayTests
{
    /// <summary>
    /// Neither override calls its base, so entering this state records the parameter and starts no
    /// real loading.
    /// </summary>
    private sealed class KeptSceneLoading : DebugBattleSceneLoadingState
    {
        public DebugBattleSceneLoadingStateParameter given;

        public override void OnStateEnter(DebugBattleSceneLoadingStateParameter parameter) => given = parameter;

        public override void OnStateExit() { }
    }

    private sealed class KeptTestBattle : TestBattleState
    {
        public TestBattleStateParameter given;

        public override void OnStateEnter(TestBattleStateParameter parameter) => given = parameter;

        public override void OnStateExit() { }
    }

    /// <summary>
    /// Two machines are nested here: the root machine holds the debug battle as a whole, and the
    /// battle machine holds the steps inside it. The tests tell the outcome by which of the two has
    /// changed its current state.
    /// </summary>
    private readonly CHFSM.StateMachine battleMachine = new();
    private readonly CHFSM.StateMachine rootMachine = new();
    private readonly CHFSM.State debugBattle = new DebugBattleState();
    private readonly DebugBattleNextSceneLoadingState next = new();
    private readonly KeptSceneLoading sceneLoading = new();
    private readonly KeptTestBattle testBattle = new();
    private readonly BattleErrorContainer errors = new();
    /// <summary>
    /// Two quest levels are queued with three plays for each. The first entry, "7-1", matches the
    /// quest 7, level 1 that the plays below are given.
    /// </summary>
    private readonly TestBattleParameterContainer run = new()
    {
        SelectedQuestList = ["7-1 名", "8-1 名"],
        PlayCount = 3,
    };

    public DebugBattleNextPlayTests()
    {
        // Both machines are put in place by assignment, so each transition finds its "from" state
        // current.
        rootMachine.current = debugBattle;
        battleMachine.current = next;
        next.DebugBattleSceneLoadingStateTransition = new DebugBattleSceneLoadingStateTransition
        {
            stateMachine = battleMachine,
            from = next,
            to = sceneLoading,
        };
        // The container files errors under the current quest level, so this must be set before a
        // test adds one.
        errors.SetCurrentQuestLevel(QuestLevels.Row(7, 1));
    }

    /// <summary>
    /// Ends the play with the given number, counted from 1, and lets the state choose its
    /// successor. The parameter is built anew on each call, while the run and the error container
    /// are the shared fields, so the tests can look at them afterwards.
    /// </summary>
    private void End(int playCount)
    {
        var toTestBattle = new TestBattleStateTransition
        {
            stateMachine = rootMachine,
            from = debugBattle,
            to = testBattle,
        };
        var battle = new DebugBattleStateMachineParameter(
            new DebugBattleStateParameter(new RootStateMachineParameter(), DebugBattleType.Test, 7, 1, run, errors),
            toTestBattle,
            null,
            null
        );
        next.parameter = new DebugBattleNextSceneLoadingStateParameter(battle, playCount);
        next.OnToNext();
    }

    /// <summary>
    /// With a count of 3, ending play 1 leads to play 2 and ending play 2 leads to play 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void A_clean_play_short_of_the_count_plays_the_quest_again(int playCount, int nextPlay)
    {
        End(playCount);

        Assert.Same(sceneLoading, battleMachine.current);
        Assert.Equal(nextPlay, sceneLoading.given.playCount);
        // The quest is not marked finished while it still has plays to go.
        Assert.Empty(run.FinishedQuestList);
    }

    [Fact]
    public void The_last_play_finishes_the_quest_and_hands_the_run_back()
    {
        // Play 3 equals the count of 3, so no fourth play starts and the quest moves to the
        // finished list.
        End(3);

        Assert.Same(testBattle, rootMachine.current);
        Assert.Equal(["7-1 名"], run.FinishedQuestList);
        // The same objects travel back, not copies, so the finished list and the recorded errors
        // stay with the run when the test battle takes over.
        Assert.Same(run, testBattle.given.testBattleParams);
        Assert.Same(errors, testBattle.given.battleErrorContainer);
    }

    [Fact]
    public void A_play_that_recorded_an_error_ends_the_series_at_once()
    {
        // The error is added before the play ends, because its presence in the container is what
        // decides the outcome.
        errors.AddError(new InvalidOperationException("retired"));

        // A clean play 1 of 3 would go on to play 2, so the move to the test battle here comes
        // from the error alone.
        End(1);

        Assert.Same(testBattle, rootMachine.current);
        Assert.Equal(["7-1 名"], run.FinishedQuestList);
        // With "7-1" finished, the run's current quest is the next one selected.
        Assert.Equal("8-1 名", run.CurrentQuest);
    }
}
