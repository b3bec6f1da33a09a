/*
 * Follows a failed stage build through two nested state machines. Creating the environment finds
 * no quest or no level, the scene machine goes to the fatal error state, and that state records
 * the error and moves the battle machine on to the next-scene step. One call to the warm-up sets
 * off the whole chain, so the parameters and both transitions have to be in place before it.
 */
using Client.Tests.Data;
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>
/// A test run's debug battle whose quest (or quest level) has no row: the warm-up builds nothing, the fatal error
/// state records the failure under the quest level being played, and the play ends at once. Quest 7 exists with no
/// levels; the next-scene loading is a stand-in that keeps what it was given.
/// </summary>
public sealed class DebugBattleWarmupTests : IDisposable
{
    private sealed class KeptNextSceneLoading : DebugBattleNextSceneLoadingState
    {
        public DebugBattleNextSceneLoadingStateParameter given;

        public override void OnStateEnter(DebugBattleNextSceneLoadingStateParameter parameter) => given = parameter;

        public override void OnStateExit() { }
    }

    /// <summary>
    /// The battle machine holds the scene state and the scene machine holds the steps within it.
    /// The failure first moves the inner machine, then the outer one.
    /// </summary>
    private readonly CHFSM.StateMachine battleMachine = new();
    private readonly CHFSM.StateMachine sceneMachine = new();
    private readonly DebugBattleSceneState scene = new();
    private readonly DebugBattleWarmupState warmup = new();
    private readonly DebugBattleFatalErrorState fatalError = new();
    private readonly KeptNextSceneLoading next = new();
    private readonly BattleErrorContainer errors = new();

    public DebugBattleWarmupTests()
    {
        MasterTables.Clear();
        MasterTables.Put(b => [MasterQuestRow.CreateMasterQuestRow(b, id: 7)], MasterQuest.GetRootAsMasterQuest);
        // The level table is present but has no rows, so a lookup for quest 7 fails on the level
        // and not on the table.
        MasterTables.Put(_ => [], MasterQuestLevel.GetRootAsMasterQuestLevel);
        battleMachine.current = scene;
        sceneMachine.current = warmup;
        warmup.DebugBattleFatalErrorStateTransition = new DebugBattleFatalErrorStateTransition
        {
            stateMachine = sceneMachine,
            from = warmup,
            to = fatalError,
        };
    }

    public void Dispose() => MasterTables.Clear();

    /// <summary>
    /// Prepares the warm-up for play 1 of the given quest level. The error container, the run's
    /// selected entry and the battle parameter must name the same quest and level, since the
    /// recorded error is looked up under "quest-level", for example "9-1".
    /// </summary>
    private void Play(uint questId, int level)
    {
        errors.SetCurrentQuestLevel(QuestLevels.Row(questId, (uint)level));
        var run = new TestBattleParameterContainer { SelectedQuestList = [$"{questId}-{level} 名"] };
        var battle = new DebugBattleStateMachineParameter(
            new DebugBattleStateParameter(
                new RootStateMachineParameter(),
                DebugBattleType.Test,
                questId,
                level,
                run,
                errors
            ),
            null,
            null,
            null
        );
        // This transition goes in with the scene parameter, so the fatal error state can leave the
        // scene from inside the inner machine.
        var toNext = new DebugBattleNextSceneLoadingStateTransition
        {
            stateMachine = battleMachine,
            from = scene,
            to = next,
        };
        warmup.parameter = new DebugBattleWarmupStateParameter(
            new DebugBattleSceneStateMachineParameter(new DebugBattleSceneStateParameter(battle, 1), toNext, null)
        );
    }

    /// <summary>
    /// Quest 9 has no row, so the first lookup fails. Quest 7 has one, so the search goes on to the
    /// levels and fails at level 2.
    /// </summary>
    [Theory]
    [InlineData(9u, 1, "TODO: quest not found 9")]
    [InlineData(7u, 2, "TODO: quest level not found 7, 2")]
    public void A_missing_quest_or_level_is_recorded_and_ends_the_play(uint questId, int level, string message)
    {
        Play(questId, level);

        Assert.Null(warmup.CreateStageBuilderEnvironment());

        var recorded = Assert.Single(errors.Errors[$"{questId}-{level}"]);
        Assert.Equal(message, recorded.Message);
        Assert.Same(next, battleMachine.current);
        // The play count is passed on unchanged, so the next step knows that it was play 1 that
        // ended.
        Assert.Equal(1, next.given.playCount);
    }
}
