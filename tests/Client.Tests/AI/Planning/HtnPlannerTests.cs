/*
 * Tests the planner that breaks a named root task down into a flat list of primitive tasks, and
 * the loader that builds such a domain from configuration. Domains come mostly from the fixture's
 * builders; a plan is checked by task names and by Order, where equal numbers mean that tasks do
 * not wait for each other. MultiPlanningRecursive is tested beside it and gives a tree with method
 * nodes instead of a list. The last test joins the parts: load, plan, run, then the failures of
 * loading.
 */
using Corvel.HTN;
using Engine;
using static Client.Tests.AI.Planning.HtnFixture;
using G = Corvel.HTN.TaskGroupConfig.TaskGroupType;
using M = Corvel.HTN.MethodConfig.MethodType;

namespace Client.Tests.AI.Planning;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class HtnPlannerTests
{
    /// <summary>
    /// A static constructor runs once, before the first instance is created, so this setup is in
    /// place for every test in the class.
    /// </summary>
    static HtnPlannerTests() => Client.Tests.AI.TestClasses.Ensure();

    private readonly HTNPlanner<TestWorld> planner = new();

    /// <summary>
    /// B is listed first but needs A, so the planner has to pass over it and come back. A and C
    /// wait for nothing and share one Order, while B gets a higher one.
    /// </summary>
    [Fact]
    public void In_an_unordered_group_a_task_waiting_on_a_sibling_is_planned_after_it()
    {
        var waits = Primitive("B", Completes("B"));
        waits.AddPrecondition(After("A"));
        var domain = DomainOf(
            Compound(
                "Root",
                M.Unordered,
                G.Unordered,
                waits,
                Primitive("A", Completes("A")),
                Primitive("C", Completes("C"))
            )
        );
        var world = new TestWorld();
        var plan = planner.Planning("Root", domain, world);
        Assert.Equal(["A", "C", "B"], plan.Select(t => t.Name));
        Assert.Equal(plan[0].Order, plan[1].Order);
        Assert.True(plan[2].Order > plan[0].Order);
        // Planning had to treat A as completed to place B, yet the caller's world must not show
        // it: effects reach that world only when the plan is run.
        Assert.Empty(world.CompletedTasks);
    }

    /// <summary>
    /// The tasks have no preconditions on each other; the rising numbers come from the ordered
    /// group alone.
    /// </summary>
    [Fact]
    public void An_ordered_group_numbers_each_task_after_the_one_before()
    {
        var domain = DomainOf(
            Compound("Root", M.Unordered, G.Ordered, Primitive("A", Completes("A")), Primitive("B", Completes("B")))
        );
        var plan = planner.Planning("Root", domain, new TestWorld());
        Assert.Equal([1, 2], plan.Select(t => t.Order));
    }

    /// <summary>
    /// B waits for a name that is never completed, so neither group can be planned in full. A
    /// partial plan is not returned: both calls give an empty one, although A alone was possible.
    /// </summary>
    [Fact]
    public void An_ordered_group_fails_silently_at_its_first_unplannable_task_and_an_unordered_one_says_what_is_left()
    {
        var blocked = Primitive("B", Completes("B"));
        blocked.AddPrecondition(After("never"));
        var lines = new List<string>();
        void Collect(LogMessage m) => lines.Add(m.text);
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.messageLogged += Collect;
        try
        {
            Assert.Empty(
                planner.Planning(
                    "Root",
                    DomainOf(Compound("Root", M.Unordered, G.Ordered, Primitive("A", Completes("A")), blocked)),
                    new TestWorld()
                )
            );
            // This check has to come before the second planning call, which is expected to log
            // such a line.
            Assert.DoesNotContain(lines, l => l.StartsWith("Failed to plan", StringComparison.Ordinal));
            Assert.Empty(
                planner.Planning(
                    "Root",
                    DomainOf(Compound("Root", M.Unordered, G.Unordered, Primitive("A", Completes("A")), blocked)),
                    new TestWorld()
                )
            );
        }
        finally
        {
            Log.messageLogged -= Collect;
        }
        Assert.Contains("Failed to plan: Root(Done: A, ), (Rest: B, )", lines);
    }

    /// <summary>
    /// The disabled task comes first in an ordered group, where a failure would end the planning.
    /// That A is still planned shows it is passed over as a success.
    /// </summary>
    [Fact]
    public void A_disabled_compound_counts_as_planned_and_adds_nothing()
    {
        var off = Compound("Off", M.Unordered, G.Unordered, Primitive("X", Completes("X")));
        off.Enabled = false;
        var plan = planner.Planning(
            "Root",
            DomainOf(Compound("Root", M.Unordered, G.Ordered, off, Primitive("A", Completes("A")))),
            new TestWorld()
        );
        Assert.Equal(["A"], plan.Select(t => t.Name));
    }

    /// <summary>
    /// The first method has no precondition and so counts as satisfied, though its only task can
    /// never be planned. The planner commits to it and does not fall back to the second method, so
    /// method order and preconditions must pick a method that works.
    /// </summary>
    [Fact]
    public void Only_the_first_satisfied_method_is_tried()
    {
        var failing = new MethodBuilder<TestWorld>("first");
        var group = new TaskGroup(G.Ordered);
        var blocked = Primitive("B");
        blocked.AddPrecondition(new FalseDecorator<TestWorld>());
        group.SubTaskBuilders.Add(blocked);
        failing.AddTaskGroup(group);
        var working = new MethodBuilder<TestWorld>("second");
        var other = new TaskGroup(G.Ordered);
        other.SubTaskBuilders.Add(Primitive("A"));
        working.AddTaskGroup(other);
        var root = new CompoundTaskBuilder<TestWorld>("Root", true);
        root.AddMethodBuilder(failing);
        root.AddMethodBuilder(working);
        Assert.Empty(planner.Planning("Root", DomainOf(root), new TestWorld()));
        // For the same domain, the tree search returns a tree and not null.
        var tree = planner.MultiPlanningRecursive("Root", DomainOf(root), new TestWorld());
        Assert.NotNull(tree);
    }

    /// <summary>
    /// Two different causes give the same result, an empty plan and no exception, so a caller
    /// cannot tell them apart from the plan alone.
    /// </summary>
    [Fact]
    public void A_root_without_a_satisfied_method_or_an_unknown_name_gives_an_empty_plan()
    {
        var guarded = new MethodBuilder<TestWorld>("m");
        guarded.AddPrecondition(new FalseDecorator<TestWorld>());
        var root = new CompoundTaskBuilder<TestWorld>("Root", true);
        root.AddMethodBuilder(guarded);
        Assert.Empty(planner.Planning("Root", DomainOf(root), new TestWorld()));
        Assert.Empty(planner.Planning("Nope", DomainOf(root), new TestWorld()));
    }

    /// <summary>
    /// The tree has one method node under the root, and the primitive tasks hang below it with
    /// their parent set to that node. For an unknown root name this call returns null, unlike
    /// Planning, which returns an empty plan.
    /// </summary>
    [Fact]
    public void Multi_planning_gathers_the_tasks_of_a_method_under_one_method_node()
    {
        var domain = DomainOf(
            Compound("Root", M.Unordered, G.Ordered, Primitive("A", Completes("A")), Primitive("B", Completes("B")))
        );
        var tree = planner.MultiPlanningRecursive("Root", domain, new TestWorld());
        var method = Assert.Single(tree.branch);
        Assert.True(method.IsMethod);
        Assert.Equal(["A", "B"], method.branch.Select(n => n.Item.Name));
        Assert.All(method.branch, n => Assert.Same(method, n.parent));
        Assert.Null(planner.MultiPlanningRecursive("Nope", domain, new TestWorld()));
    }

    /// <summary>
    /// The loop counts only RUNNING answers: 120 of them, with the 121st call ending it.
    /// </summary>
    [Fact]
    public void The_sample_navigation_operator_runs_until_its_counter_passes_120()
    {
        var world = new TestWorld();
        var op = new NavigateToOperator();
        var running = 0;
        while (op.Execute(world) == TaskState.RUNNING)
            running++;
        Assert.Equal(120, running);
    }

    /// <summary>
    /// The configuration is changed step by step through the test, so the order of the blocks
    /// matters: it is loaded and run while whole, then broken in one way after another.
    /// </summary>
    [Fact]
    public void A_domain_loads_from_its_configuration()
    {
        var config = new HTNConfig
        {
            Domain = new DomainConfig
            {
                Name = "d",
                RootTasks = ["Root"],
                Tasks =
                [
                    new TaskConfig
                    {
                        Name = "Root",
                        Type = TaskConfig.TaskType.Compound,
                        Enabled = true,
                        Methods =
                        [
                            new MethodConfig
                            {
                                Name = "m",
                                Type = M.Ordered,
                                Tasks =
                                [
                                    new TaskGroupConfig { Type = G.Unordered, Names = ["Go"] },
                                    new TaskGroupConfig { Type = G.Ordered },
                                ],
                            },
                        ],
                    },
                    new TaskConfig
                    {
                        Name = "Go",
                        Type = TaskConfig.TaskType.Primitive,
                        Enabled = true,
                        Operators =
                        [
                            new OperatorConfig
                            {
                                // Operators and effectors are found by their full class name, so
                                // renaming or moving RecordingOperator breaks this string without
                                // a compile error.
                                Name = "Client.Tests.AI.Planning.RecordingOperator",
                                Effects =
                                [
                                    new EffectorConfig
                                    {
                                        Name = "Corvel.HTN.TaskCompletedEffector",
                                        Parameter = new TaskCompletedEffectorParameter { Name = "Go" },
                                    },
                                    new EffectorConfig { Name = "Corvel.HTN.IncrementEffector" },
                                ],
                                ExpectedEffects = [new EffectorConfig { Name = "Corvel.HTN.IncrementEffector" }],
                            },
                        ],
                    },
                ],
            },
        };
        var domain = Corvel.HTN.Utility.LoadDomain<TestWorld>(config);
        var root = (CompoundTask<TestWorld>)domain.Find("Root");
        Assert.Equal(M.Ordered, root.Methods[0].Type);
        Assert.Single(root.Methods[0].SubTasks);
        var world = new TestWorld();
        var plan = new HTNPlanner<TestWorld>().Planning("Root", domain, world);
        Assert.Equal(["Go"], plan.Select(t => t.Name));
        // Planning leaves the counter at 0. Running the plan raises it to 1 and not 2, so only the
        // one in Effects is applied to this world.
        Assert.Equal(0, world.Counter);
        var state = new HTNState();
        // One Execute call is enough because the operator needs a single step by default and runs
        // on the main thread.
        Assert.Equal(TaskState.FINISHED, new HTNRunner<TestWorld>().Execute(plan, state, world));
        Assert.Equal(1, world.Counter);

        // Missing root tasks are answered with null, while a root name without a matching task
        // throws. Callers of LoadDomain have to handle both.
        config.Domain.RootTasks = null;
        Assert.Null(Corvel.HTN.Utility.LoadDomain<TestWorld>(config));
        config.Domain.RootTasks = ["Missing"];
        Assert.Equal(
            "Missing was not defined",
            Assert.Throws<KeyNotFoundException>(() => Corvel.HTN.Utility.LoadDomain<TestWorld>(config)).Message
        );
        var lines = new List<string>();
        void Collect(LogMessage m) => lines.Add(m.text);
        Log.messageLogged += Collect;
        try
        {
            // Index 1 is the Go task. System.IO.File is a real .NET class, so the failed lookup
            // shows that not just any existing type name is accepted. The task is built directly,
            // since the root list still names the missing task and loading the domain would throw
            // first.
            config.Domain.Tasks[1].Operators[0].Name = "System.IO.File";
            Assert.Null(Corvel.HTN.Utility.BuildFromConfig<TestWorld>(config.Domain.Tasks[1], config));
        }
        finally
        {
            Log.messageLogged -= Collect;
        }
        Assert.Contains("Class not found: System.IO.File", lines);
    }
}
