/*
 * Supplies the building blocks for the task network tests: a world type, an operator that records
 * its calls and threads, and short builders for tasks and domains. Completes and After form a
 * pair, the first marking a name as completed and the second making a task wait for names. Tasks
 * stay as builders until DomainOf builds the root, so preconditions and subtasks have to be added
 * before that call.
 */
using Corvel.HTN;

namespace Client.Tests.AI.Planning;

public sealed class TestWorld : World { }

/// <summary>An operator that takes a number of steps, on the thread kind it is given, and records where it ran.</summary>
public sealed class RecordingOperator : TaskOperatorBase<TestWorld>
{
    /// <summary>
    /// Number of Execute calls until SUCCESS; earlier calls return RUNNING. The count is never
    /// reset, so a used operator succeeds at once when run again.
    /// </summary>
    public int Steps = 1;
    public TaskThreadType Thread = TaskThreadType.Main;
    public readonly List<int> Threads = new();
    /// <summary>
    /// Optional hook that runs inside Execute, after the thread is recorded and before the call is
    /// logged.
    /// </summary>
    public Action<RecordingOperator> During;
    private int taken;

    public override TaskThreadType ThreadType => Thread;

    public override void Enter(TestWorld world) => Log("enter");

    public override TaskState Execute(TestWorld world)
    {
        // Execute may run on a worker thread, depending on ThreadType, and List is not safe for
        // concurrent writes.
        lock (Threads)
            Threads.Add(Environment.CurrentManagedThreadId);
        During?.Invoke(this);
        Log("execute");
        return ++taken >= Steps ? TaskState.SUCCESS : TaskState.RUNNING;
    }

    public override void Exit(TestWorld world) => Log("exit");

    public readonly List<string> Calls = new();

    private void Log(string what)
    {
        lock (Calls)
            Calls.Add(what);
    }
}

public static class HtnFixture
{
    public static PrimitiveTaskBuilder<TestWorld> Primitive(string name, params TaskOperatorBase<TestWorld>[] operators)
    {
        var builder = new PrimitiveTaskBuilder<TestWorld>(name, true);
        foreach (var op in operators)
            builder.AddTaskOperator(op);
        return builder;
    }

    public static TaskOperatorBase<TestWorld> Completes(string name)
    {
        var op = new RecordingOperator();
        var effector = new TaskCompletedEffector<TestWorld>();
        effector.SetParameter(new TaskCompletedEffectorParameter { Name = name });
        op.AddEffector(effector);
        return op;
    }

    /// <summary>
    /// Names are matched as strings with those given to Completes. A name that no task completes
    /// keeps the task blocked, which the failure tests use.
    /// </summary>
    public static IDecorator<TestWorld> After(params string[] names)
    {
        var decorator = new TaskCompletedDecorator<TestWorld>();
        decorator.SetParameter(new TaskCompletedDecoratorParameter { Names = names });
        return decorator;
    }

    public static Domain DomainOf(ITaskBuilder root) => new() { Name = "test", RootTasks = [root.Build()] };

    /// <summary>
    /// Makes a compound with one method holding one group, so the order among the tasks is decided
    /// by groupType. Tests that need several methods or a guarded method assemble them by hand.
    /// </summary>
    public static CompoundTaskBuilder<TestWorld> Compound(
        string name,
        MethodConfig.MethodType methodType,
        TaskGroupConfig.TaskGroupType groupType,
        params ITaskBuilder[] tasks
    )
    {
        var method = new MethodBuilder<TestWorld>(name + ".method") { Type = methodType };
        var group = new TaskGroup(groupType);
        group.SubTaskBuilders.AddRange(tasks);
        method.AddTaskGroup(group);
        var compound = new CompoundTaskBuilder<TestWorld>(name, true);
        compound.AddMethodBuilder(method);
        return compound;
    }
}
