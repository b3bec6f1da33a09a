/*
 * Tests the goal planner, which searches from a start state through actions to a state that meets
 * the goal and then runs the steps found. Facts is a plain set of named booleans, and StepAction
 * logs its calls and finishes after a set number of runs. The Action helper builds such steps from
 * preconditions and effects, so a test describes a small search problem, calls Plan and reads the
 * result by index or drives it with Execute.
 */
using Corvel.GOAP;

namespace Client.Tests.AI.Planning;

public sealed class Facts : GOAPState
{
    /// <summary>
    /// A params constructor does not count as a parameterless one in C#, so generic code that
    /// creates a state with new() needs this one.
    /// </summary>
    public Facts() { }

    public Facts(params (string, bool)[] facts)
    {
        foreach (var (name, value) in facts)
            this[name] = value;
    }

    /// <summary>
    /// A constant false: these states never report a change, so tests call Plan themselves.
    /// </summary>
    public override bool Changed() => false;
}

public sealed class StepAction(string name, int cost, List<string> log) : GOAPAction(name, cost)
{
    /// <summary>
    /// Number of Execute calls before the action reports Done. The run counter is not reset on
    /// Enter, so an action that has already finished would finish at its first call if used again.
    /// </summary>
    public int DoneAfter = 1;
    private int runs;

    public override void Enter() => log.Add(Name + ".enter");

    public override void Execute(float deltaTime)
    {
        log.Add(Name + ".execute");
        if (++runs >= DoneAfter)
            Status = ActionStatus.Done;
    }

    public override void Exit() => log.Add(Name + ".exit");
}

public class GoalPlannerTests
{
    private readonly List<string> log = new();

    private StepAction Action(string name, int cost, (string, bool)[] pre, (string, bool)[] effects)
    {
        var action = new StepAction(name, cost, log);
        foreach (var (k, v) in pre)
            action.AddPrecondition(k, v);
        foreach (var (k, v) in effects)
            action.AddEffect(k, v);
        return action;
    }

    /// <summary>
    /// Walk and hit cost 4 + 1 = 5, dash and hit cost 1 + 1 = 2. Dash also needs stamina, which the
    /// start state has.
    /// </summary>
    [Fact]
    public void The_cheapest_chain_of_actions_reaches_the_goal()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("walk", 4, [("near", false)], [("near", true)]));
        planner.AddAction(
            Action("dash", 1, [("near", false), ("stamina", true)], [("near", true), ("stamina", false)])
        );
        planner.AddAction(Action("hit", 1, [("near", true)], [("enemy", false)]));
        planner.Plan(new Facts(("near", false), ("stamina", true), ("enemy", true)), new Facts(("enemy", false)));
        Assert.Equal(["dash", "hit"], Enumerable.Range(0, planner.Count).Select(i => planner[i].Name));
        Assert.True(planner.Active);
    }

    /// <summary>
    /// The precondition asks for key = false, but the start state has no key at all. A missing fact
    /// is not read as false, so the action stays out of reach.
    /// </summary>
    [Fact]
    public void A_precondition_on_a_missing_fact_is_never_satisfied_and_no_plan_is_found()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("open", 1, [("key", false)], [("door", true)]));
        var goal = new Facts(("door", true));
        planner.Plan(new Facts(("door", false)), goal);
        Assert.Equal(0, planner.Count);
        Assert.True(planner.Done);
        // With no way found, the goal node stays the one made for the goal state.
        Assert.Same(goal, planner.Goal.Owner);
        // Executing an empty plan is harmless and calls no action.
        planner.Execute(0f);
        Assert.Empty(log);
    }

    /// <summary>
    /// The state with both a and b true can be reached by slow and b for 5 + 1 = 6, or by b and
    /// bToA for 1 + 1 = 2. Whichever is met first, the cheaper parent has to stand, giving a total
    /// of 3 with finish.
    /// </summary>
    [Fact]
    public void A_later_cheaper_way_to_a_state_takes_over_its_parent()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("slow", 5, [], [("a", true)]));
        planner.AddAction(Action("b", 1, [], [("b", true)]));
        planner.AddAction(Action("bToA", 1, [("b", true)], [("a", true)]));
        planner.AddAction(Action("finish", 1, [("a", true), ("b", true)], [("done", true)]));
        planner.Plan(new Facts(("a", false), ("b", false), ("done", false)), new Facts(("done", true)));
        Assert.Equal(["b", "bToA", "finish"], Enumerable.Range(0, planner.Count).Select(i => planner[i].Name));
    }

    /// <summary>
    /// One call does one thing: enter, execute or exit. Five calls therefore finish the first step
    /// and leave the second executed but not exited, which planner.Exit then does.
    /// </summary>
    [Fact]
    public void Steps_are_entered_executed_and_exited_on_separate_calls()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("one", 1, [("x", false)], [("x", true)]));
        planner.AddAction(Action("two", 1, [("x", true)], [("y", true)]));
        planner.Plan(new Facts(("x", false), ("y", false)), new Facts(("y", true)));
        for (var i = 0; i < 5; i++)
            planner.Execute(0f);
        Assert.Equal(["one.enter", "one.execute", "one.exit", "two.enter", "two.execute"], log);
        planner.Exit();
        Assert.Equal("two.exit", log[^1]);
        Assert.True(planner.Done);
    }

    /// <summary>
    /// Exit does not check whether Enter ran, so an action's Exit must cope with never having been
    /// entered.
    /// </summary>
    [Fact]
    public void Exit_on_a_step_never_entered_still_exits_it()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("only", 1, [], [("x", true)]));
        planner.Plan(new Facts(("x", false)), new Facts(("x", true)));
        planner.Exit();
        Assert.Equal(["only.exit"], log);
    }

    [Fact]
    public void States_are_equal_by_content_and_the_distance_counts_unmet_goal_facts()
    {
        // Equality ignores the order in which facts were added, and ToString writes them sorted by
        // name.
        Assert.Equal(new Facts(("a", true), ("b", false)), new Facts(("b", false), ("a", true)));
        Assert.Equal("aTruebFalse", new Facts(("b", false), ("a", true)).ToString());
        var start = new Facts(("a", true), ("extra", true));
        // Fact a has the wrong value and missing is absent, which makes 2. The extra fact in the
        // start state is not counted, nor does it stop Achieved.
        Assert.Equal(2, start.DistanceTo(new Facts(("a", false), ("missing", true))));
        Assert.True(start.Achieved(new Facts(("a", true))));
    }

    /// <summary>
    /// The goal is tested on states produced by actions, not on the start. Callers should therefore
    /// not expect an empty plan just because the goal is already met.
    /// </summary>
    [Fact]
    public void A_start_that_already_meets_the_goal_is_never_tested_itself()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("idle", 1, [("awake", false)], [("awake", true)]));
        var goal = new Facts(("safe", true));
        // No action is satisfied: nothing is generated, so no state meets the goal and the plan is empty.
        planner.Plan(new Facts(("safe", true), ("awake", true)), goal);
        Assert.Equal(0, planner.Count);
        // An action that leads on to a state still meeting the goal is the plan.
        planner.Plan(new Facts(("safe", true), ("awake", false)), goal);
        Assert.Equal(["idle"], Enumerable.Range(0, planner.Count).Select(i => planner[i].Name));
    }

    /// <summary>
    /// Both routes cost 2 and mirror each other, so only the order of opening decides. Left is
    /// added first and so opens first.
    /// </summary>
    [Fact]
    public void Among_open_states_of_equal_score_the_one_opened_first_is_expanded_first()
    {
        var planner = new Planner<Facts>();
        planner.AddAction(Action("left", 1, [("start", true)], [("start", false), ("left", true)]));
        planner.AddAction(Action("right", 1, [("start", true)], [("start", false), ("right", true)]));
        planner.AddAction(Action("fromLeft", 1, [("left", true)], [("done", true)]));
        planner.AddAction(Action("fromRight", 1, [("right", true)], [("done", true)]));
        planner.Plan(new Facts(("start", true)), new Facts(("done", true)));
        Assert.Equal(["left", "fromLeft"], Enumerable.Range(0, planner.Count).Select(i => planner[i].Name));
    }
}
