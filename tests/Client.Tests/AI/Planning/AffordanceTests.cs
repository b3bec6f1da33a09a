/*
 * Tests how a trait runs its operators and how an affordance keeps its traits. Scripted Step
 * operators append their calls to a log shared with the test, so each test can compare the exact
 * order of enter, execute and exit. xUnit creates a new class instance for each test, so the log
 * starts empty.
 */
using Affordance;

namespace Client.Tests.AI.Planning;

public class AffordanceTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// Gives its scripted answers in order and then repeats the last one, since the index is capped
    /// at the final entry. At least one answer is needed, or the index would be -1.
    /// </summary>
    private sealed class Step(string name, List<string> log, params TraitState[] answers) : Operator
    {
        private int next;

        public override void Enter() => log.Add(name + ".enter");

        public override TraitState Execute(float deltaTime, IActor a, IActor b)
        {
            log.Add(name + ".execute");
            return answers[Math.Min(next++, answers.Length - 1)];
        }

        public override void Exit() => log.Add(name + ".exit");
    }

    [Fact]
    public void A_trait_without_operators_succeeds_once_then_stays_finished()
    {
        var trait = new Trait("watchable");
        Assert.Equal(TraitState.SUCCESS, trait.Execute(0f, null, null));
        Assert.Equal(TraitState.FINISHED, trait.Execute(0f, null, null));
        Assert.Equal(TraitState.FINISHED, trait.State);
    }

    /// <summary>
    /// The first call logs five entries: all of a, then b up to its running execute. Skip(5) leaves
    /// the second call's entries, which show that b is not entered twice.
    /// </summary>
    [Fact]
    public void Succeeding_operators_run_on_in_the_same_step_and_a_running_one_resumes_next_step()
    {
        var trait = new Trait(
            "triggerable",
            [new Step("a", log, TraitState.SUCCESS), new Step("b", log, TraitState.RUNNING, TraitState.SUCCESS)],
            false
        );
        Assert.Equal(TraitState.RUNNING, trait.Execute(0f, null, null));
        Assert.Equal(["a.enter", "a.execute", "a.exit", "b.enter", "b.execute"], log);
        Assert.Equal(TraitState.SUCCESS, trait.Execute(0f, null, null));
        Assert.Equal(["b.execute", "b.exit"], log.Skip(5));
    }

    /// <summary>
    /// Failure sends the trait back to its first operator but does not forget which ones were
    /// entered. The second run therefore logs no enter for a or b, and b now gives its second
    /// answer, SUCCESS.
    /// </summary>
    [Fact]
    public void A_failing_operator_is_exited_and_the_trait_starts_over_without_entering_finished_ones()
    {
        var first = new Step("a", log, TraitState.SUCCESS);
        var trait = new Trait("beginable", [first, new Step("b", log, TraitState.FAILED, TraitState.SUCCESS)], false);
        Assert.Equal(TraitState.FAILED, trait.Execute(0f, null, null));
        Assert.Equal(TraitState.INIT, trait.State);
        Assert.Equal("b.exit", log[^1]);
        log.Clear();
        Assert.Equal(TraitState.SUCCESS, trait.Execute(0f, null, null));
        Assert.Equal(["a.execute", "a.exit", "b.execute", "b.exit"], log);
    }

    /// <summary>
    /// This is the opposite of a failure: the trait stays at b instead of going back to a, but b is
    /// entered again.
    /// </summary>
    [Fact]
    public void Reset_keeps_the_position_but_makes_operators_enter_anew()
    {
        var trait = new Trait(
            "t",
            [new Step("a", log, TraitState.SUCCESS), new Step("b", log, TraitState.RUNNING)],
            false
        );
        trait.Execute(0f, null, null);
        trait.Reset();
        log.Clear();
        trait.Execute(0f, null, null);
        Assert.Equal(["b.enter", "b.execute"], log);
    }

    [Fact]
    public void A_later_trait_of_the_same_name_takes_the_name_and_both_stay_listed()
    {
        var affordance = new Affordance.Affordance();
        var first = new Trait("open");
        var second = new Trait("open");
        affordance.Register(first);
        affordance.Register(second);
        Assert.Same(second, affordance.GetTrait("open"));
        Assert.Equal([first, second], affordance.GetTables());
        Assert.Null(affordance.GetTrait("none"));
        // The first trait can no longer be found by name but still counts here, because this query
        // goes over the listed traits.
        Assert.Equal(2, affordance.GetSatisfiedTraits(new World()).Count);
    }
}
