/*
 * Checks the order in which an action and its decorators are checked, entered, executed and
 * exited. Each test gives its nodes one common call list, ticks a small tree, then flips a
 * decorator's answer or an action's status and compares what follows. Two separate causes exit an
 * action: its own end or a failing decorator, and the start of the next action. Several expected
 * lists depend on that, and an action can therefore be exited twice.
 */
using Corvel.BehaviourTree;
using static Client.Tests.AI.BehaviourTree.TreeFixture;

namespace Client.Tests.AI.BehaviourTree;

public class NodeTests
{
    /// <summary>
    /// An ON_READY guard is not consulted again once the action runs, so turning it false changes
    /// nothing; the other two flags fail the action and exit it.
    /// </summary>
    [Theory]
    [InlineData(DecoratorFlag.ON_READY, NodeStatus.RUNNING, false)]
    [InlineData(DecoratorFlag.ON_RUNNING, NodeStatus.FAILURE, true)]
    [InlineData(DecoratorFlag.ALWAYS, NodeStatus.FAILURE, true)]
    public void A_decorator_guards_a_running_action_only_when_its_flag_says_so(
        DecoratorFlag flag,
        NodeStatus afterTurningFalse,
        bool exited
    )
    {
        var calls = new List<string>();
        var action = new ScriptedAction("a", calls, NodeStatus.RUNNING);
        var guard = new SwitchDecorator("d", calls, flag);
        action.AppendDecorator(guard);
        var fixture = new TreeFixture(With(new SelectorNode(), action));
        fixture.Tick();
        guard.Result = false;
        fixture.Tick();
        // The selector has no other child, so a failed action fails the whole pass. A still
        // running one raises no finish event, hence the empty list.
        var expected = afterTurningFalse == NodeStatus.FAILURE ? new[] { NodeStatus.FAILURE } : [];
        Assert.Equal(expected, fixture.Finished);
        Assert.Equal(exited, calls.Contains("a.exit"));
    }

    [Fact]
    public void A_decorator_enters_once_per_run_and_every_decorator_hears_of_a_failure()
    {
        var calls = new List<string>();
        var action = new ScriptedAction("a", calls, NodeStatus.RUNNING);
        var first = new SwitchDecorator("d1", calls, DecoratorFlag.ALWAYS);
        var second = new SwitchDecorator("d2", calls, DecoratorFlag.ALWAYS);
        var skipped = new SwitchDecorator("d3", calls, DecoratorFlag.ON_READY);
        action.AppendDecorator(first);
        action.AppendDecorator(second);
        action.AppendDecorator(skipped);
        var fixture = new TreeFixture(With(new SelectorNode(), action));
        // Three ticks make up one run, so there is one "d1.enter" although the decorator is asked
        // again on each tick.
        fixture.Tick(3);
        Assert.Single(calls, c => c == "d1.enter");
        first.Result = false;
        calls.Clear();
        fixture.Tick();
        // The first refusal ends the questions, so d2 is not executed. Still, d2 and d3 are told
        // of the failure, even though ON_READY keeps d3 from being asked while running.
        Assert.Equal(["d1.execute", "d1.failure", "d2.failure", "d3.failure", "a.exit"], calls);
        Assert.Same(first, action.FailedDecorator);
    }

    [Fact]
    public void An_action_whose_check_fails_is_neither_entered_nor_exited()
    {
        var calls = new List<string>();
        // The script is empty and would answer SUCCESS, so the FAILURE below can only come from
        // the check.
        var action = new ScriptedAction("a", calls) { CheckResult = false };
        var fixture = new TreeFixture(With(new SelectorNode(), action));
        fixture.Tick();
        Assert.DoesNotContain("a.enter", calls);
        Assert.DoesNotContain("a.exit", calls);
        Assert.Equal([NodeStatus.FAILURE], fixture.Finished);
    }

    [Fact]
    public void Starting_an_action_exits_the_one_that_ran_before_it()
    {
        var calls = new List<string>();
        var a = new ScriptedAction("a", calls, NodeStatus.RUNNING);
        var guard = new SwitchDecorator("g", calls, DecoratorFlag.ON_READY);
        a.AppendDecorator(guard);
        var b = new ScriptedAction("b", calls, NodeStatus.RUNNING);
        var fixture = new TreeFixture(With(new InterruptableSelectorNode(), a, b));
        fixture.Tick();
        guard.Result = false;
        // Puts the action back to READY; an ON_READY guard is not asked again while its action is
        // RUNNING.
        a.Ready();
        calls.Clear();
        fixture.Tick();
        // Here a is exited once, between the guard's refusal and b's entry.
        Assert.Equal(["g.enter", "g.execute", "g.failure", "a.exit", "b.enter", "b.execute"], calls);
        guard.Result = true;
        calls.Clear();
        // The same exchange in the other direction: b is still running and is exited just before a
        // is entered.
        fixture.Tick();
        Assert.Equal(["g.enter", "g.execute", "g.success", "b.exit", "a.enter", "a.execute"], calls);
    }

    [Fact]
    public void An_action_answering_ready_counts_as_a_failed_child_and_is_exited_only_by_the_next_start()
    {
        var calls = new List<string>();
        var first = new ScriptedAction("a", calls, NodeStatus.READY);
        var second = new ScriptedAction("b", calls, NodeStatus.SUCCESS);
        var fixture = new TreeFixture(With(new SelectorNode(), first, second));
        fixture.Tick();
        // The READY answer itself triggers no exit; "a.exit" comes right before "b.enter". By
        // contrast, b is exited by its own SUCCESS.
        Assert.Equal(["a.init", "b.init", "a.enter", "a.execute", "a.exit", "b.enter", "b.execute", "b.exit"], calls);
    }

    [Fact]
    public void An_action_exited_by_its_decorator_is_exited_again_by_the_next_action()
    {
        var calls = new List<string>();
        var a = new ScriptedAction("a", calls, NodeStatus.RUNNING);
        var guard = new SwitchDecorator("g", calls, DecoratorFlag.ALWAYS);
        a.AppendDecorator(guard);
        var b = new ScriptedAction("b", calls, NodeStatus.RUNNING);
        var fixture = new TreeFixture(With(new SelectorNode(), a, b));
        fixture.Tick();
        guard.Result = false;
        fixture.Tick();
        // One exit comes from the failing guard and one from the start of b, so an Exit has to
        // bear being called twice for one entry.
        Assert.Equal(2, calls.Count(c => c == "a.exit"));
    }

    [Fact]
    public void Actions_and_decorators_take_no_children()
    {
        // The message is compared word for word, so rewording it breaks this test.
        Assert.Equal(
            "ActionNode Can't have children",
            Assert
                .Throws<InvalidOperationException>(() => new ScriptedAction().AppendChildren(new SelectorNode()))
                .Message
        );
        Assert.Equal(
            "Decorator can't have children",
            Assert
                .Throws<InvalidOperationException>(() => new SwitchDecorator().AppendChildren(new SelectorNode()))
                .Message
        );
    }
}
