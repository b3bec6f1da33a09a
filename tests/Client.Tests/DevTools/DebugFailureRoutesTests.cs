/*
 * Sends two failures in a row to the scene-loading warm-up state and checks that each is only
 * logged. A listener on the static log event gathers the messages, while a ready transition to a
 * kept test battle would show it if the state did leave. The same steps run for an online start
 * and for a test run.
 */
using Engine;
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>
/// Where the debug battle's scene-loading warm-up sends its failures: every one is logged and the state stays, in a
/// test run as well, with nothing recorded and no quest finished.
/// </summary>
public sealed class DebugFailureRoutesTests : IDisposable
{
    private sealed class KeptTestBattle : TestBattleState
    {
        public TestBattleStateParameter given;

        public override void OnStateEnter(TestBattleStateParameter parameter) => given = parameter;

        public override void OnStateExit() { }
    }

    private readonly List<LogMessage> logged = [];

    /// <summary>
    /// The event is static and outlives the test, so Dispose must take the handler off again.
    /// Naming logged.Add a second time works there, because delegates for the same method on the
    /// same list are equal.
    /// </summary>
    public DebugFailureRoutesTests() => Log.messageLogged += logged.Add;

    public void Dispose() => Log.messageLogged -= logged.Add;

    /// <summary>
    /// Messages without an exception are left out, so other log lines cannot upset the comparison.
    /// </summary>
    private IEnumerable<Exception> LoggedErrors => logged.Where(m => m.exception != null).Select(m => m.exception);

    [Theory]
    [InlineData(DebugBattleType.Online)]
    [InlineData(DebugBattleType.Test)]
    public void Every_warm_up_failure_is_logged_and_the_state_stays(DebugBattleType type)
    {
        var root = new CHFSM.StateMachine();
        var debugBattle = new DebugBattleState();
        var testBattle = new KeptTestBattle();
        root.current = debugBattle;
        var warmup = new DebugBattleSceneLoadingWarmupState();
        var run = new TestBattleParameterContainer { SelectedQuestList = ["110103-1 名", "110103-2 名"] };
        var errors = new BattleErrorContainer();
        errors.SetCurrentQuestLevel(QuestLevels.Row(110103, 1));
        // The run and the error container go in for a test start; an online start gets null for
        // both.
        var test = type == DebugBattleType.Test;
        warmup.parameter = new DebugBattleSceneLoadingWarmupStateParameter(
            new DebugBattleStateMachineParameter(
                new DebugBattleStateParameter(
                    new RootStateMachineParameter(),
                    type,
                    110103,
                    1,
                    test ? run : null,
                    test ? errors : null
                ),
                new TestBattleStateTransition
                {
                    stateMachine = root,
                    from = debugBattle,
                    to = testBattle,
                },
                null,
                null
            )
        );
        var first = new InvalidOperationException("table");
        var second = new InvalidOperationException("view");

        warmup.OnFatalError(first);
        // The second failure shows that the first one neither stopped the logging nor moved the
        // state.
        warmup.OnFatalError(second);

        // The exceptions are expected as the same objects and in the order they were reported.
        Assert.Equal([first, second], LoggedErrors);
        Assert.Same(debugBattle, root.current);
        Assert.Null(testBattle.given);
        Assert.Equal(0, errors.ErrorCount);
        Assert.Empty(run.FinishedQuestList);
    }
}
