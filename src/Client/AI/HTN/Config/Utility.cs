/*
 * Turns a configured domain into tasks in two passes: a tree of builders is made from the records,
 * then each root builder creates its tasks. Task names are resolved through FindTask and class
 * names through HTNClasses. A class that is not found is logged and gives null, which passes up
 * through the builders until LoadDomain throws, so no half-built domain is returned. The dump
 * methods only write finished plans and planner results to the log.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Corvel.HTN;

/// <summary>Builds domains from configurations and writes plans to the log.</summary>
public static class Utility
{
    /// <summary>
    /// Gives null for a missing domain or root list, but throws when a root task has no builder. A
    /// name missing from an existing task list already throws in FindTask.
    /// </summary>
    public static Domain LoadDomain<W>(HTNConfig config)
        where W : World, new()
    {
        var domainConfig = config.Domain;
        // A reader may leave out the domain record as well as its root names: either way there is no domain to build.
        if (domainConfig?.RootTasks == null)
            return null;
        var domain = new Domain { Name = domainConfig.Name };
        foreach (var name in domainConfig.RootTasks)
        {
            var builder = BuildFromConfig<W>(domainConfig.FindTask(name), config)
                ?? throw new InvalidOperationException(
                    "the domain cannot be completed: task " + name + " has no builder"
                );
            domain.RootTasks.Add(builder.Build());
        }
        return domain;
    }

    /// <summary>The builder of one task record; none when a class it names does not exist.</summary>
    public static ITaskBuilder BuildFromConfig<W>(TaskConfig task, HTNConfig config)
        where W : World, new()
    {
        // FindTask gives none when the configuration lists no tasks: that name has no builder, as LoadDomain reports.
        if (task == null)
            return null;
        return task.Type switch
        {
            TaskConfig.TaskType.Compound => BuildCompound<W>(task, config),
            TaskConfig.TaskType.Primitive => BuildPrimitive<W>(task),
            _ => null,
        };
    }

    private static ITaskBuilder BuildCompound<W>(TaskConfig task, HTNConfig config)
        where W : World, new()
    {
        var builder = new CompoundTaskBuilder<W>(task.Name, task.Enabled);
        // A missing array counts as empty here and in the loops below, so a record may leave out
        // what it does not need.
        foreach (var methodConfig in task.Methods ?? [])
        {
            var method = new MethodBuilder<W>(methodConfig.Name) { Type = methodConfig.Type };
            foreach (var pre in methodConfig.Preconditions ?? [])
            {
                var decorator = Make<IDecorator<W>, W>(pre.Name, pre.Parameter);
                if (decorator == null)
                    return null;
                method.AddPrecondition(decorator);
            }
            foreach (var groupConfig in methodConfig.Tasks ?? [])
            {
                // A group without names is skipped and adds no group to the method, while an empty
                // name array still adds an empty one.
                if (groupConfig.Names == null)
                    continue;
                var group = new TaskGroup(groupConfig.Type);
                foreach (var name in groupConfig.Names)
                {
                    // Sub-tasks are built depth first, so the names must not lead back to this
                    // task or the recursion would not end. A task named in two places gets a
                    // separate builder for each.
                    var sub = BuildFromConfig<W>(config.Domain.FindTask(name), config);
                    if (sub == null)
                        return null;
                    group.SubTaskBuilders.Add(sub);
                }
                method.AddTaskGroup(group);
            }
            builder.AddMethodBuilder(method);
        }
        return builder;
    }

    private static ITaskBuilder BuildPrimitive<W>(TaskConfig task)
        where W : World, new()
    {
        var builder = new PrimitiveTaskBuilder<W>(task.Name, task.Enabled);
        // Without an operator list the builder is returned empty, before the preconditions are
        // read. An empty list goes on and does read them.
        if (task.Operators == null)
            return builder;
        foreach (var pre in task.Preconditions ?? [])
        {
            var decorator = Make<IDecorator<W>, W>(pre.Name, pre.Parameter);
            if (decorator == null)
                return null;
            builder.AddPrecondition(decorator);
        }
        foreach (var opConfig in task.Operators)
        {
            var op = HTNClasses.Create<TaskOperatorBase<W>, W>(opConfig.Name);
            if (op == null)
                return NotFound(opConfig.Name);
            // Both kinds of effect are made the same way but kept apart on the operator, because
            // they are applied at different times.
            foreach (var effect in opConfig.Effects ?? [])
            {
                var effector = Make<IEffector<W>, W>(effect.Name, effect.Parameter);
                if (effector == null)
                    return null;
                op.AddEffector(effector);
            }
            foreach (var effect in opConfig.ExpectedEffects ?? [])
            {
                var effector = Make<IEffector<W>, W>(effect.Name, effect.Parameter);
                if (effector == null)
                    return null;
                op.AddExpectedEffector(effector);
            }
            if (opConfig.Parameter != null)
                op.SetParameter(opConfig.Parameter);
            builder.AddTaskOperator(op);
        }
        return builder;
    }

    /// <summary>
    /// Creates a decorator or an effector by class name and gives it its parameter. On an unknown
    /// name it logs the error and returns null, which the caller must pass on.
    /// </summary>
    private static T Make<T, W>(string name, object parameter)
        where T : class
    {
        var made = HTNClasses.Create<T, W>(name);
        if (made == null)
        {
            NotFound(name);
            return null;
        }
        // SetParameter is not called without a parameter, so the new object keeps the values it
        // was created with.
        if (parameter == null)
            return made;
        if (made is IDecorator<W> decorator)
            decorator.SetParameter(parameter);
        else if (made is IEffector<W> effector)
            effector.SetParameter(parameter);
        return made;
    }

    /// <summary>
    /// Always returns null, typed as a builder so that BuildPrimitive can log and give up in one
    /// statement.
    /// </summary>
    private static ITaskBuilder NotFound(string name)
    {
        Log.Error("Class not found: " + name);
        return null;
    }

    /// <summary>Logs each task with its order and the class names of its operators, in one message.</summary>
    public static void DumpPlan<W>(List<PrimitiveTask<W>> plan, string indent)
    {
        var text = new StringBuilder();
        foreach (var task in plan)
        {
            text.Append(indent)
                .Append(task.Name)
                .Append('(')
                .Append(task.Order.ToString(CultureInfo.InvariantCulture))
                .Append(")\n");
            // Operators stand two spaces deeper than their task: with an empty indent, a task Move
            // of order 2 gives "Move(2)" and its operators follow indented below.
            foreach (var op in task.Operators)
                text.Append(indent).Append("  ").Append(op.GetType().Name).Append('\n');
        }
        Log.Info(text.ToString());
    }

    /// <summary>
    /// Walks the result tree depth first and logs each line as its own message. A node without an
    /// item prints no name, but its children are still visited.
    /// </summary>
    public static void DumpResult<W>(HTNPlanner<W>.ResultNode plan, int level)
        where W : World, new()
    {
        var indent = HTNPlanner<W>.Repeat("  ", level);
        if (plan.Item != null)
            Log.Info(indent + plan.Item.Name);
        foreach (var child in plan.branch)
        {
            // The marker carries the parent's level and the child's name follows one level deeper:
            // from level 0, a child that is no method logs "#0" and then its name indented by two
            // spaces.
            Log.Info(indent + (child.IsMethod ? "☆" : "#") + level.ToString(CultureInfo.InvariantCulture));
            DumpResult(child, level + 1);
        }
    }
}
