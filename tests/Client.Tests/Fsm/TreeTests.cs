/*
 * Drives the tree built by FlowConfiguration through enter, transitions, update, pause and exit,
 * and compares the journal with the exact order of calls. xUnit creates the class anew for each
 * test, so no test sees another's tree or journal. Enter brings the root into IdleState and
 * empties the journal, so that later assertions list only what the test caused. Tests then fire
 * edges with Transite, or follow the edges' targets to check how the machines are wired.
 */
using CHFSM;
using FlowTests;

namespace Client.Tests.Fsm;

public class TreeTests
{
    private readonly Journal journal = new();
    private readonly TestRootMachine root = FlowConfiguration.Create().CreateStateMachine<TestRootMachine>();

    /// <summary>
    /// Usable only while the root is in IdleState: after a transition to another state the cast
    /// throws. Tests therefore read what they need from it before they fire an edge.
    /// </summary>
    private IdleState Idle => (IdleState)root.current;

    private void Enter()
    {
        root.ExecuteOnStateMachineEnter(new TestRootMachineParameter(journal));
        journal.Lines.Clear();
    }

    [Fact]
    public void EnteringAStateEntersItsChildMachineAfterItsOwnHandler()
    {
        // Entered directly and not through Enter, because the two lines written on entry belong to
        // the expected journal.
        root.ExecuteOnStateMachineEnter(new TestRootMachineParameter(journal));
        Idle.BusyStateTransition.Transite(new BusyStateParameter(Idle.parameter));

        Assert.Equal(
            ["Root.enter", "Idle.enter", "Idle.exit", "Busy.enter", "BusyMachine.enter", "BusyFirst.enter"],
            journal.Lines
        );
        Assert.IsType<BusyFirstState>(root.current.child.current);
    }

    [Fact]
    public void ExitingTheTreeLeavesTheInnermostFirst()
    {
        Enter();
        Idle.BusyStateTransition.Transite(new BusyStateParameter(Idle.parameter));
        journal.Lines.Clear();

        root.ExecuteOnStateMachineExit();

        Assert.Equal(["BusyFirst.exit", "BusyMachine.exit", "Busy.exit", "Root.exit"], journal.Lines);
        Assert.Null(root.current);
    }

    [Fact]
    public void PauseReachesEveryActiveNodeParentsFirst()
    {
        Enter();
        Idle.BusyStateTransition.Transite(new BusyStateParameter(Idle.parameter));
        journal.Lines.Clear();

        root.ExecuteOnApplicationPause(true);

        Assert.Equal(["Root.pause", "Busy.pause", "BusyMachine.pause", "BusyFirst.pause"], journal.Lines);
    }

    [Fact]
    public void AnEdgeFiredFromAStateAlreadyLeftFailsAndChangesNothing()
    {
        Enter();
        // Kept in a local, since the Idle property would fail its cast once BusyState is current.
        var idle = Idle;
        var edge = idle.BusyStateTransition;
        edge.Transite(new BusyStateParameter(idle.parameter));
        var busy = root.current;

        // The edge belongs to IdleState, but BusyState is current by now. The message names the
        // machine, its current state and the state the edge starts from.
        var error = Assert.Throws<InvalidOperationException>(() =>
            edge.Transite(new BusyStateParameter(idle.parameter))
        );

        Assert.Equal(
            "StateMachine:FlowTests.TestRootMachine Current:FlowTests.BusyState From:FlowTests.IdleState",
            error.Message
        );
        // The same instance shows that the refused transition did not replace the current state.
        Assert.Same(busy, root.current);
    }

    [Fact]
    public void ATransitionFiredInsideEnterCompletesAndTheLeftStateKeepsItsChildClosed()
    {
        Enter();
        Idle.SkipStateTransition.Transite(new SkipStateParameter(Idle.parameter));

        // No InnerMachine line appears, although SkipState has a child machine: the state was
        // already left when its turn to open the child came.
        Assert.Equal(
            ["Idle.exit", "Skip.enter", "Skip.exit", "Busy.enter", "BusyMachine.enter", "BusyFirst.enter"],
            journal.Lines
        );
        Assert.IsType<BusyState>(root.current);
    }

    [Fact]
    public void AnOuterEdgeFiredFromAnInnerUpdateLeavesTheWholeSubtree()
    {
        Enter();
        Idle.OwnerStateTransition.Transite(new OwnerStateParameter(Idle.parameter));
        journal.Lines.Clear();

        // One update goes down from OwnerState through InnerMachine to InnerState, whose handler
        // fires the outer edge. The exits then run from the innermost outwards before IdleState is
        // entered.
        root.ExecuteUpdate(0.016f);

        Assert.Equal(
            [
                "Owner.update",
                "InnerMachine.update",
                "Inner.update",
                "Inner.exit",
                "InnerMachine.exit",
                "Owner.exit",
                "Idle.enter",
            ],
            journal.Lines
        );
        Assert.IsType<IdleState>(root.current);
        Assert.Null(root.current.child);
    }

    [Fact]
    public void AnOuterEdgeFiredWhileEnteringTheChildMachineLeavesItBeforeItsOwnerIsLeft()
    {
        Enter();
        // Both objects are fetched through the edges beforehand, because after the round trip
        // root.current no longer leads to them.
        var leaver = Idle.LeaverStateTransition.to;
        var inner = leaver.transition.stateMachine;

        Idle.LeaverStateTransition.Transite(new LeaverStateParameter(Idle.parameter));

        Assert.Equal(
            [
                "Idle.exit",
                "Leaver.enter",
                "InnerMachine.enter",
                "Inner.enter",
                "Inner.exit",
                "InnerMachine.exit",
                "Leaver.exit",
                "Idle.enter",
            ],
            journal.Lines
        );
        Assert.IsType<IdleState>(root.current);
        // The abandoned enter must leave nothing half open: the left state holds no child and the
        // inner machine has no current state.
        Assert.Null(leaver.child);
        Assert.Null(inner.current);
    }

    [Fact]
    public void EdgesOfTheBaseStateAndTheFatalErrorStateAreWiredPerMachine()
    {
        Enter();
        Idle.BusyStateTransition.Transite(new BusyStateParameter(Idle.parameter));
        var busyMachine = root.current.child;
        // Follows the edge to its target without firing it, so BusySecondState is inspected but
        // not entered.
        var second = ((BusyFirstState)busyMachine.current).BusySecondStateTransition.to;

        // The edge that the base state declares is built for the deriving state, in its own machine.
        Assert.Same(second, second.BusySecondStateTransition.to);
        Assert.Same(busyMachine, second.BusySecondStateTransition.stateMachine);
        var innerFatal = second.FatalErrorStateTransition.to;
        // Reaches the root machine's fatal error state by way of its IdleState. Each machine must
        // have its own instance, or an edge could lead into a state of another machine.
        var rootFatal = ((BusyState)root.current).IdleStateTransition.to.FatalErrorStateTransition.to;
        Assert.NotSame(innerFatal, rootFatal);
    }

    [Fact]
    public void AMachineUsedByTwoStatesIsBuiltOncePerState()
    {
        Enter();
        var skip = Idle.SkipStateTransition.to;
        var owner = Idle.OwnerStateTransition.to;

        // Both states use an InnerMachine. A shared instance would also share its current state
        // between two owners.
        Assert.NotSame(skip.transition.stateMachine, owner.transition.stateMachine);
    }
}
