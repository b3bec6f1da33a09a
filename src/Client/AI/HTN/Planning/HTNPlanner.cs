/*
 * Plans a root task by choosing one satisfied method per compound task and trying its subtasks
 * against a simulated world. Planning calls InternalPlanning, which hands each group to PlanGroup;
 * TryPlan then either applies a primitive task or recurses into InternalPlanning. Worlds and task
 * lists are committed only after success, so a failed branch leaves neither effects nor entries.
 * Order numbers, by contrast, are written on the task objects during planning, even when the plan
 * later fails.
 */
using System.Text;
using Engine;

namespace Corvel.HTN;

/// <summary>
/// Decomposes a root task into primitive tasks against simulated copies of the world, numbering
/// each planned task with the wave (Order) it may run in.
/// </summary>
public partial class HTNPlanner<W>
    where W : World, new()
{
    /// <summary>The plan for the named root task; empty when it cannot be planned. The caller's world is not changed.</summary>
    public List<PrimitiveTask<W>> Planning(string plan, Domain domain, W world)
    {
        if (domain.Find(plan) is not { } root)
            return new List<PrimitiveTask<W>>();
        // PlanGroup reads an Order of 0 as not yet placed, so wave numbers start at 1.
        root.Order = 1;
        var result = new List<PrimitiveTask<W>>();
        var working = world;
        if (!InternalPlanning(domain, ref working, root, result))
            result.Clear();
        return result;
    }

    /// <summary>
    /// Only the one method FindSatisifiedMethod returns is tried: if one of its groups fails, the
    /// task fails with no other method attempted. Both world and result change only on success.
    /// </summary>
    private bool InternalPlanning(Domain domain, ref W world, Task task, List<PrimitiveTask<W>> result)
    {
        if (task == null)
            return false;
        // A disabled task counts as done and adds nothing, so a disabled root gives an empty plan.
        if (!task.Enabled)
            return true;
        // A root that is itself a primitive task has no method to decompose, so it cannot be planned.
        if (task is not CompoundTask<W> compound)
            return false;
        var method = compound.FindSatisifiedMethod(world);
        if (method == null)
            return false;
        var working = World.CopyOf(world);
        var completed = new List<PrimitiveTask<W>>();
        for (var i = 0; i < method.SubTasks.Count; i++)
        {
            if (!PlanGroup(domain, method, method.SubTasks[i], i, compound, ref working, completed))
                return false;
        }
        Log.Info("All tasks in " + task.Name + " are planned");
        result.AddRange(completed);
        world = working;
        return true;
    }

    /// <summary>
    /// An ordered group fails at its first unplannable task. In other groups, passes repeat while
    /// at least one task gets planned, so a task may wait for the effects of another wherever it
    /// stands in the list.
    /// </summary>
    private bool PlanGroup(
        Domain domain,
        Method<W> method,
        TaskGroup group,
        int index,
        Task owner,
        ref W working,
        List<PrimitiveTask<W>> completed
    )
    {
        group.Order = owner.Order;
        // Groups of an ordered method follow one another: with owner Order 1 and a highest planned
        // Order of 4, group index 1 gets max(1 + 1, 4 + 1) = 5. Otherwise a group starts at its
        // owner's Order.
        if (method.Type == MethodConfig.MethodType.Ordered)
            UpdateLocalOrder(group, index, completed);
        var ordered = group.Type == TaskGroupConfig.TaskGroupType.Ordered;
        var queue = new Queue<Task>(group.SubTasks.Where(t => t.Enabled));
        var retry = new Queue<Task>();
        var localOrder = 0;
        bool progress;
        do
        {
            // Primitive tasks are judged against the world at the start of the pass. One whose
            // precondition is met only by a task of this same pass is put off, and so gets a later
            // wave than the task it needs.
            if (!ordered)
                MoveUnsatisfied(queue, retry, working);
            progress = false;
            var count = queue.Count;
            for (var n = 0; n < count; n++)
            {
                var task = queue.Dequeue();
                var trial = World.CopyOf(working);
                if (task.Order == 0)
                    task.Order = group.Order;
                if (ordered)
                    UpdateLocalOrder(task, localOrder, completed);
                if (TryPlan(domain, task, ref trial, completed))
                {
                    working = trial;
                    progress = true;
                    localOrder += 1;
                }
                else if (ordered)
                {
                    return false;
                }
                else
                {
                    retry.Enqueue(task);
                }
            }
            while (retry.Count > 0)
            {
                var task = retry.Dequeue();
                // With A and B planned at Order 1, a waiting C goes from 0 to max(0 + 2, 1 + 1) =
                // 2. A waiting D also gets 2, and if only C is planned in the next pass, D goes to
                // max(2 + 3, 2 + 1) = 5, so wave numbers can have gaps.
                UpdateLocalOrder(task, localOrder, completed);
                queue.Enqueue(task);
            }
        } while (progress);
        if (queue.Count == 0)
            return true;
        Log.Warning(FailureText(owner, working, queue));
        return false;
    }

    private static void MoveUnsatisfied(Queue<Task> queue, Queue<Task> retry, W world)
    {
        var count = queue.Count;
        for (var n = 0; n < count; n++)
        {
            var task = queue.Dequeue();
            if (task is PrimitiveTask<W> primitive && !primitive.IsSatisfiedTask(world))
                retry.Enqueue(task);
            else
                queue.Enqueue(task);
        }
    }

    /// <summary>
    /// A primitive task alters trial in place, while a compound one replaces it; on false,
    /// completed has gained nothing.
    /// </summary>
    private bool TryPlan(Domain domain, Task task, ref W trial, List<PrimitiveTask<W>> completed)
    {
        if (task is PrimitiveTask<W> primitive)
        {
            if (primitive.Preconditions.Count != 0 && !primitive.IsSatisfiedTask(trial))
                return false;
            primitive.ApplyEffects(trial);
            completed.Add(primitive);
            return true;
        }
        return InternalPlanning(domain, ref trial, task, completed);
    }

    /// <summary>Places a task after the local position and after every task already planned.</summary>
    private static void UpdateLocalOrder(ITask task, int localOrder, List<PrimitiveTask<W>> completed)
    {
        task.Order += localOrder;
        var highest = completed.Count == 0 ? 0 : completed.Max(t => t.Order);
        task.Order = Math.Max(task.Order, highest + 1);
        if (task is CompoundTask<W> compound)
            compound.ResetOrder();
    }

    private static string FailureText(Task task, W world, IEnumerable<Task> rest)
    {
        var text = new StringBuilder("Failed to plan: ").Append(task.Name).Append("(Done: ");
        foreach (var name in world.CompletedTasks)
            text.Append(name).Append(", ");
        text.Append("), (Rest: ");
        foreach (var t in rest)
            text.Append(t.Name).Append(", ");
        return text.Append(')').ToString();
    }

    /// <summary>
    /// A count of zero gives an empty string; a negative one throws.
    /// </summary>
    public static string Repeat(string str, int count) => string.Concat(Enumerable.Repeat(str, count));
}
