/*
 * Builds small machine configurations in memory and checks what CreateStateMachine makes of them.
 * State, Machine and Tree assemble a Config whose type names are looked up in the FlowTests
 * namespace. Faults pairs broken configurations with the exact message each must raise, and one
 * theory runs through them. The other tests cover accepted edge cases, such as a missing initial
 * edge, and a root requested as the wrong class.
 */
using CHFSM;
using FlowTests;

namespace Client.Tests.Fsm;

public class ConfigTests
{
    /// <summary>
    /// With no edge names the Transitions array is empty, not null. The child machine edge is left
    /// unset, so a test that needs one assigns it afterwards.
    /// </summary>
    private static StateConfig State(string name, params string[] edges) =>
        new() { Name = name, Transitions = edges.Select(e => new TransitionConfig { State = e }).ToArray() };

    private const string Root = "TestRootMachine";

    /// <summary>
    /// A null initial leaves out the whole edge instead of making an edge with a null target.
    /// </summary>
    private static StateMachineConfig Machine(string name, string initial, params string[] states) =>
        new()
        {
            Name = name,
            States = states,
            InitialStateTransition = initial == null ? null : new ToStateTransitionConfig { State = initial },
        };

    private static Config Tree(string root, StateMachineConfig[] machines, StateConfig[] states) =>
        new()
        {
            Namespace = "FlowTests",
            Root = root,
            StateMachines = machines,
            States = states,
        };

    /// <summary>
    /// Each row breaks one link of the chain from name to entry to type. GhostState without a state
    /// entry fails as a missing state; once State("GhostState") is added, the lookup gets further
    /// and fails on the missing type.
    /// </summary>
    public static TheoryData<string, Config> Faults =>
        new()
        {
            { "NoRootというステートマシンは存在しません", Tree("NoRoot", [], []) },
            {
                "FlowTests.NoSuchMachineという型は存在しません",
                Tree("NoSuchMachine", [Machine("NoSuchMachine", null)], [])
            },
            { "GhostStateというステートは存在しません", Tree(Root, [Machine(Root, null, "GhostState")], []) },
            {
                "FlowTests.GhostStateという型は存在しません",
                Tree(Root, [Machine(Root, null, "GhostState")], [State("GhostState")])
            },
            {
                "InnerStateTransitionというフィールドは存在しません",
                Tree(
                    Root,
                    [Machine(Root, null, "IdleState", "InnerState")],
                    [State("IdleState", "InnerState"), State("InnerState")]
                )
            },
            {
                "FlowTests.TestRootMachine内にInnerStateというステートは存在しません",
                Tree(Root, [Machine(Root, "InnerState", "IdleState")], [State("IdleState"), State("InnerState")])
            },
            {
                "FlowTests.TestRootMachine内にBusyStateというステートは存在しません",
                Tree(Root, [Machine(Root, null, "IdleState")], [State("IdleState", "BusyState"), State("BusyState")])
            },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyConfigurationAbortsTheBuildWithItsMessage(string message, Config config)
    {
        // ThrowsAny accepts every exception type, so the message alone is the contract here.
        var error = Assert.ThrowsAny<Exception>(() => config.CreateStateMachine<StateMachine>());

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void AMachineWithoutAnInitialEdgeIsEnteredWithNoCurrentState()
    {
        var config = Tree(Root, [Machine(Root, null, "IdleState")], [State("IdleState")]);
        var root = config.CreateStateMachine<TestRootMachine>();
        var journal = new Journal();

        root.ExecuteOnStateMachineEnter(new TestRootMachineParameter(journal));
        root.ExecuteUpdate(0.016f);

        Assert.Null(root.current);
        Assert.Equal(["Root.enter"], journal.Lines);
    }

    [Fact]
    public void AnEmptyChildMachineNameGivesNoChildEdge()
    {
        var first = State("BusyFirstState");
        // The edge entry exists but names no machine, which must count as having no child edge.
        first.StateMachineTransition = new ToStateMachineTransitionConfig { StateMachine = "" };
        var config = Tree("BusyMachine", [Machine("BusyMachine", "BusyFirstState", "BusyFirstState")], [first]);

        var machine = config.CreateStateMachine<BusyMachine>();

        Assert.Null(((BusyFirstState)machine.transition.state).transition);
    }

    [Fact]
    public void TheSameStateListedTwiceInAMachineYieldsOneInstance()
    {
        // The first IdleState after Root is the initial edge; the other two are the duplicate
        // entries in the state list, which the build has to accept.
        var config = Tree(Root, [Machine(Root, "IdleState", "IdleState", "IdleState")], [State("IdleState")]);

        var root = config.CreateStateMachine<TestRootMachine>();

        Assert.IsType<IdleState>(root.transition.state);
    }

    [Fact]
    public void ARootOfAnotherClassRaisesTheCastError()
    {
        // FlowConfiguration builds a tree whose root is a TestRootMachine, so asking for a
        // BusyMachine fails at the cast.
        Assert.Throws<InvalidCastException>(() => FlowConfiguration.Create().CreateStateMachine<BusyMachine>());
    }
}
