using Engine;
using Nemor;

namespace Client.Tests.DevTools;

/// <summary>
/// Where the developer battles' failures go: the test battle's fatal error state logs and stays; the debug battle's
/// scene-loading warm-up logs every failure, stays outside a test run, and in a test run records the first one and
/// hands the run back with that quest finished.
/// </summary>
public sealed class DebugFailureRoutesTests : IDisposable
{
    private sealed class KeptMenu : NemorDebugState
    {
        public bool entered;

        public override void OnStateEnter(NemorDebugStateParameter parameter) => entered = true;

        public override void OnStateExit() { }
    }

    private sealed class KeptTestBattle : TestBattleState
    {
        public TestBattleStateParameter given;

        public override void OnStateEnter(TestBattleStateParameter parameter) => given = parameter;

        public override void OnStateExit() { }
    }

    private readonly List<LogMessage> logged = [];

    public DebugFailureRoutesTests() => Log.messageLogged += logged.Add;

    public void Dispose() => Log.messageLogged -= logged.Add;

    private IEnumerable<Exception> LoggedErrors => logged.Where(m => m.exception != null).Select(m => m.exception);

    [Fact]
    public void The_test_battles_fatal_error_is_logged_and_the_state_has_no_way_out()
    {
        var machine = new CHFSM.StateMachine();
        var fatal = new TestBattleFatalErrorState();
        var menu = new KeptMenu();
        machine.current = fatal;
        var run = new TestBattleStateMachineParameter(
            new TestBattleStateParameter(new RootStateMachineParameter(), new(), new()),
            null,
            new NemorDebugStateTransition
            {
                stateMachine = machine,
                from = fatal,
                to = menu,
            }
        );
        var error = new InvalidOperationException("QuestLevel not found: questId=9, level=1");

        fatal.ExecuteOnStateEnter(new TestBattleFatalErrorStateParameter(run, error));

        Assert.Same(fatal, machine.current);
        Assert.False(menu.entered);
        Assert.Same(error, Assert.Single(LoggedErrors));
    }

    [Theory]
    [InlineData(DebugBattleType.Online)]
    [InlineData(DebugBattleType.Test)]
    public void Every_warm_up_failure_is_logged_and_only_a_test_run_moves_on(DebugBattleType type)
    {
        var root = new CHFSM.StateMachine();
        var debugBattle = new DebugBattleState();
        var testBattle = new KeptTestBattle();
        root.current = debugBattle;
        var warmup = new DebugBattleSceneLoadingWarmupState();
        var run = new TestBattleParameterContainer { SelectedQuestList = ["110103-1 名", "110103-2 名"] };
        var errors = new BattleErrorContainer();
        errors.SetCurrentQuestLevel(110103, 1);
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
        warmup.OnFatalError(second);

        Assert.Equal([first, second], LoggedErrors);
        if (test)
        {
            Assert.Same(testBattle, root.current);
            Assert.Same(first, Assert.Single(errors.Errors["110103-1"]));
            Assert.Equal(["110103-1 名"], run.FinishedQuestList);
        }
        else
        {
            Assert.Same(debugBattle, root.current);
            Assert.Null(testBattle.given);
        }
    }
}
