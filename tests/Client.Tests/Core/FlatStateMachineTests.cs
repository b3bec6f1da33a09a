/*
 * Checks the order in which the flat state machines call their states. Step and Echo append to a
 * list handed in by the test, and the assertions compare that list with the expected sequence.
 * xUnit builds a new instance of the class for each test, so the list starts empty.
 */
using Corvel.FiniteStateMachine;

namespace Client.Tests.Core;

public class FlatStateMachineTests
{
    private readonly List<string> calls = [];

    private sealed class Step(string name, List<string> calls) : SimpleState, IStateInitHandler, IStateDestroyHandler
    {
        public void Init() => calls.Add(name + ".init");

        public void Destroy() => calls.Add(name + ".destroy");

        public override void Enter() => calls.Add(name + ".enter");

        public override void Execute(float deltaTime) => calls.Add(name + ".execute");

        public override void Exit() => calls.Add(name + ".exit");
    }

    [Fact]
    public void TheInitialStateIsEnteredOnTheFirstUpdate()
    {
        var machine = new SimpleStateMachine(new Step("a", calls));
        Assert.Null(machine.CurrentState);

        machine.Update(0.1f);

        Assert.Equal(["a.init", "a.enter", "a.execute"], calls);
    }

    [Fact]
    public void RevertingReturnsWithoutASecondInitAndDestroysTheStateLeft()
    {
        var a = new Step("a", calls);
        var machine = new SimpleStateMachine(a);
        machine.Update(0f);
        machine.ChangeState(new Step("b", calls));
        calls.Clear();

        // The machine kept "a" beneath "b", so going back enters "a" without a second Init, while
        // "b" is both exited and destroyed.
        machine.RevertToPreviousState();

        Assert.Equal(["b.exit", "b.destroy", "a.enter"], calls);
        Assert.Same(a, machine.CurrentState);
        Assert.True(machine.IsInState<Step>());
        // The check wants the exact type: the current Step derives from SimpleState, yet asking
        // for the base class answers false.
        Assert.False(machine.IsInState<SimpleState>());
    }

    [Fact]
    public void RevertingAFreshMachineFails()
    {
        var machine = new SimpleStateMachine(new Step("a", calls));

        Assert.Throws<InvalidOperationException>(machine.RevertToPreviousState);
    }

    [Fact]
    public void TerminatingKeepsTheStateOnTheStack()
    {
        var machine = new StateMachine<string>("owner");
        machine.Terminate();

        machine.ChangeState(new Echo(calls));
        // Terminate exits Echo but leaves it stacked, so the revert has a state to enter again. No
        // second "exit" appears because Echo had already been exited.
        machine.Terminate();
        machine.RevertToPreviousState();

        Assert.Equal(["enter owner", "exit", "enter owner"], calls);
        Assert.Equal("owner", machine.Owner);
    }

    private sealed class Echo(List<string> calls) : State<string>
    {
        public override void Enter() => calls.Add("enter " + stateMachine.Owner);

        public override void Execute(float deltaTime) { }

        public override void Exit() => calls.Add("exit");
    }
}
