/*
 * Ticks small trees of scripted actions and compares the exact order of calls that each kind of
 * composite produces. Actions and decorators write to one shared list, so the order between
 * different nodes is visible as well as the order within one. Many tests tick once to reach a
 * starting state, clear the list and tick again, so that the assertion covers just the later tick.
 * Pass results are read from the fixture's Finished list, which fills from the tree's finish
 * event.
 */
using Corvel.BehaviourTree;
using static Client.Tests.AI.BehaviourTree.TreeFixture;
using S = Corvel.BehaviourTree.NodeStatus;

namespace Client.Tests.AI.BehaviourTree;

public class CompositeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty without
    /// any cleanup.
    /// </summary>
    private readonly List<string> calls = new();

    /// <summary>
    /// The last status of a script repeats, so a script of just RUNNING never ends by itself.
    /// </summary>
    private ScriptedAction Act(string name, params S[] script) => new(name, calls, script);

    [Fact]
    public void A_selector_resumes_its_running_child_without_retrying_earlier_ones()
    {
        var fixture = new TreeFixture(With(new SelectorNode(), Act("a", S.FAILURE), Act("b", S.RUNNING)));
        fixture.Tick();
        calls.Clear();
        fixture.Tick();
        Assert.Equal(["b.execute"], calls);
    }

    [Fact]
    public void An_interruptable_selector_lets_a_higher_child_take_over()
    {
        var a = Act("a", S.RUNNING);
        // The guard starts out false, so the first tick passes over a and leaves b running.
        var guard = new SwitchDecorator("g", calls, DecoratorFlag.ON_READY, result: false);
        a.AppendDecorator(guard);
        var fixture = new TreeFixture(With(new InterruptableSelectorNode(), a, Act("b", S.RUNNING)));
        fixture.Tick(2);
        // The guard is asked again on the second tick although b is running; that repeated
        // question is what lets a take over later.
        Assert.Equal(2, calls.Count(c => c == "g.execute"));
        guard.Result = true;
        calls.Clear();
        fixture.Tick();
        // The running child is exited only after the guard has agreed and before the new one is
        // entered, so the two never overlap.
        Assert.Equal(["g.enter", "g.execute", "g.success", "b.exit", "a.enter", "a.execute"], calls);
    }

    [Fact]
    public void A_blocking_selector_below_pins_the_interruptable_selector_to_its_running_child()
    {
        var a = Act("a", S.RUNNING);
        var guard = new SwitchDecorator("g", calls, DecoratorFlag.ON_READY, result: false);
        a.AppendDecorator(guard);
        var pinning = new SelectorNode();
        pinning.SetParam(new SelectorNodeParameter { block_interrupt = true });
        pinning.AppendChildren(Act("b", S.RUNNING));
        var fixture = new TreeFixture(With(new InterruptableSelectorNode(), a, pinning));
        fixture.Tick();
        // The guard would now let a in, but the expected list has no "g.execute": while pinned,
        // the higher child is not even asked.
        guard.Result = true;
        calls.Clear();
        fixture.Tick();
        Assert.Equal(["b.execute"], calls);
    }

    public static TheoryData<S, bool> SequencerPinCases =>
        new()
        {
            // the blocking sequencer's only child, whether the tree's interrupts are pinned after one tick
            { S.RUNNING, true },
            { S.SUCCESS, true },
            { S.FAILURE, false },
        };

    [Theory]
    [MemberData(nameof(SequencerPinCases))]
    public void A_blocking_sequencer_pins_interrupts_when_its_child_succeeds_or_runs_but_not_when_it_fails(
        S child,
        bool pinned
    )
    {
        var blocking = new SequencerNode();
        blocking.SetParam(new SequencerNodeParameter { block_interrupt = true });
        blocking.AppendChildren(Act("a", child));
        blocking.AppendChildren(Act("b", S.RUNNING));
        var fixture = new TreeFixture(With(new InterruptableSelectorNode(), blocking, Act("c", S.RUNNING)));
        fixture.Tick();
        // Holds for all three rows: after a success b is still to come, and after a failure the
        // outer selector falls through to c, which runs.
        Assert.Empty(fixture.Finished);
        Assert.Equal(pinned, fixture.Tree.block_interrupt);
    }

    /// <summary>
    /// A sequence of two immediate successes takes three ticks: a, then b, then a tick that reports
    /// the end. A child answering READY costs no tick of its own, so that row needs only two.
    /// </summary>
    public static TheoryData<string, S[], S[], S[]> SequencerCases =>
        new()
        {
            // name, first child's script, second child's script, sequencer status per tick
            { "both succeed at once", [S.SUCCESS], [S.SUCCESS], [S.RUNNING, S.RUNNING, S.SUCCESS] },
            { "first fails", [S.FAILURE], [S.SUCCESS], [S.FAILURE] },
            {
                "second runs then succeeds",
                [S.SUCCESS],
                [S.RUNNING, S.SUCCESS],
                [S.RUNNING, S.RUNNING, S.RUNNING, S.SUCCESS]
            },
            { "ready child is passed over", [S.READY], [S.SUCCESS], [S.RUNNING, S.SUCCESS] },
        };

    [Theory]
    [MemberData(nameof(SequencerCases))]
    public void A_sequencer_advances_by_at_most_one_succeeded_child_per_tick(
        string name,
        S[] first,
        S[] second,
        S[] expected
    )
    {
        var sequencer = With(new SequencerNode(), Act("a", first), Act("b", second));
        var fixture = new TreeFixture(With(new SelectorNode(), sequencer));
        var seen = new List<S>();
        for (var i = 0; i < expected.Length; i++)
        {
            fixture.Tick();
            // Once the pass has ended, the finish event gives the status; until then the
            // sequencer's own status is read.
            seen.Add(fixture.Finished.Count > 0 ? fixture.Finished[0] : sequencer.Status);
        }
        Assert.True(expected.SequenceEqual(seen), name + ": " + string.Join(",", seen));
    }

    [Fact]
    public void A_sequencer_stops_at_the_first_success_while_the_tree_resets_on_finish()
    {
        var fixture = new TreeFixture(With(new SequencerNode(), Act("a", S.SUCCESS), Act("b", S.SUCCESS)));
        // Without this flag the same sequencer would still be RUNNING after one tick, with b to
        // follow.
        fixture.Tree.ResetOnFinish = true;
        fixture.Tick();
        Assert.Equal([S.SUCCESS], fixture.Finished);
        Assert.DoesNotContain("b.execute", calls);
    }

    [Fact]
    public void An_omitable_sequencer_skips_children_whose_decorators_fail_and_force_exits_a_running_one()
    {
        var a = Act("a", S.RUNNING);
        // ALWAYS is needed here, because the guard has to be asked while a is already running.
        var guard = new SwitchDecorator("g", calls, DecoratorFlag.ALWAYS);
        a.AppendDecorator(guard);
        var sequencer = With(new OmitableSequencerNode(), a, Act("b", S.RUNNING));
        var fixture = new TreeFixture(With(new SelectorNode(), sequencer));
        fixture.Tick();
        guard.Result = false;
        calls.Clear();
        fixture.Tick();
        // The force-exited action stays the tree's running node, so b's start exits it once more.
        Assert.Equal(["g.execute", "g.failure", "a.exit", "a.exit", "b.enter", "b.execute"], calls);
        // The skipped child ends as SUCCESS although its script only ever answers RUNNING.
        Assert.Equal(S.SUCCESS, a.Status);
        calls.Clear();
        fixture.Tick();
        // The guard is not asked again: once past a, the sequencer stays with b.
        Assert.Equal(["b.execute"], calls);
    }

    [Fact]
    public void A_while_sequencer_loops_forever_and_ends_when_its_decorator_fails()
    {
        var guard = new SwitchDecorator("w", calls, DecoratorFlag.ALWAYS);
        var loop = With(new WhileSequencerNode(), Act("a", S.SUCCESS), Act("b", S.SUCCESS));
        loop.AppendDecorator(guard);
        var fixture = new TreeFixture(With(new SelectorNode(), loop));
        // Five ticks hold only four executions, so at least one of them runs no child.
        fixture.Tick(5);
        // Keeps the children's executions, drops those of the decorator "w" and cuts each entry to
        // its first letter.
        Assert.Equal(
            ["a", "b", "a", "b"],
            calls.Where(c => c.EndsWith(".execute", StringComparison.Ordinal) && c[0] != 'w').Select(c => c[..1])
        );
        Assert.Empty(fixture.Finished);
        guard.Result = false;
        fixture.Tick();
        // The failing decorator ends the loop as SUCCESS, not as FAILURE.
        Assert.Equal([S.SUCCESS], fixture.Finished);
    }

    [Fact]
    public void A_parallel_node_enters_its_side_children_and_runs_them_beside_the_main_one()
    {
        var main = Act("main", S.RUNNING, S.RUNNING, S.SUCCESS);
        var side = Act("side", S.SUCCESS);
        var parallel = With(new ParallelNode(), main, side);
        var fixture = new TreeFixture(With(new SelectorNode(), parallel));
        fixture.Tick();
        // Skipping two entries drops the init calls of both actions. The side child is entered
        // twice, and main is exited in between although it is still running.
        Assert.Equal(
            ["main.enter", "main.execute", "side.enter", "main.exit", "side.enter", "side.execute", "side.exit"],
            calls.Skip(2)
        );
        calls.Clear();
        // These are main's second and third answers, RUNNING and SUCCESS. The side child succeeded
        // in the first tick and is not run again, so main alone ends the pass.
        fixture.Tick(2);
        Assert.DoesNotContain("side.execute", calls);
        Assert.Equal([S.SUCCESS], fixture.Finished);
    }
}
