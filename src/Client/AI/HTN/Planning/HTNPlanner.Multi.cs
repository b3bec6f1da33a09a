/*
 * Builds a tree of a root task's satisfied methods, and prints a domain's tasks as indented text.
 * MultiPlanningRecursive starts the walk; InternalPlanningMulti tries a compound task's methods in
 * turn, ProcessPrimitiveTask checks and applies single tasks, and Attach hangs a successful
 * method's children on the result node. Each method plays out its effects on its own copy of the
 * world, so a failed one leaves nothing behind for the next. Dump is separate and only reads the
 * domain.
 */
using System.Globalization;

namespace Corvel.HTN;

public partial class HTNPlanner<W>
{
    /// <summary>A node of the tree of every satisfied method, for inspection.</summary>
    public class ResultNode
    {
        public enum State
        {
            INIT = 0,
            WORKING = 1,
            FINISHED = 2,
        }

        /// <summary>
        /// Set only by ProcessPrimitiveTask, so it stays null on nodes that stand for a method or a
        /// compound task.
        /// </summary>
        public PrimitiveTask<W> Item;
        public ResultNode parent;
        public bool Visited;
        public bool IsMethod;
        public State Marked;
        public List<ResultNode> branch = new();

        public bool IsBranch => Item == null && branch.Count > 0;

        public bool IsLeaf => branch == null || branch.All(c => c.branch.Count == 0);
    }

    /// <summary>
    /// Returns null when Find has no such task. The success flag is dropped, so a root whose
    /// methods fail still yields a node, perhaps with an empty branch. A primitive root applies its
    /// effects straight to the world passed in.
    /// </summary>
    public ResultNode MultiPlanningRecursive(string plan, Domain domain, W world)
    {
        var root = domain.Find(plan);
        if (root == null)
            return null;
        var node = new ResultNode();
        InternalPlanningMulti(domain, world, root, node);
        return node;
    }

    /// <summary>
    /// Returns false once a satisfied method has failed, and true also when no method's
    /// precondition holds. A compound task's effects stay in its own copies and do not reach the
    /// caller's world.
    /// </summary>
    private bool InternalPlanningMulti(Domain domain, W world, Task task, ResultNode result)
    {
        if (task is PrimitiveTask<W> primitive)
            return ProcessPrimitiveTask(domain, world, primitive, result);
        if (task is not CompoundTask<W> compound)
            throw new InvalidOperationException("なんでや");
        var ok = true;
        var current = world;
        foreach (var method in compound.Methods)
        {
            if (!method.Precondition(current))
                continue;
            var trial = World.CopyOf(current);
            var children = new List<ResultNode>();
            var failed = false;
            foreach (var sub in method.Sub)
            {
                var child = new ResultNode();
                var done = sub is PrimitiveTask<W> p
                    ? ProcessPrimitiveTask(domain, trial, p, child)
                    : InternalPlanningMulti(domain, trial, sub, child);
                if (!done)
                {
                    failed = true;
                    break;
                }
                children.Add(child);
            }
            if (failed)
            {
                ok = false;
                continue;
            }
            // After one failure the remaining methods are still tried, but their children are not
            // attached.
            if (!ok)
                continue;
            Attach(result, children);
            // The next method is judged against the world this one left, so its precondition may
            // rest on these effects.
            current = trial;
            ok = true;
        }
        return ok;
    }

    /// <summary>
    /// Two or more children are grouped under a new method node; a single one goes in without that
    /// wrapper, and an empty list adds nothing.
    /// </summary>
    private static void Attach(ResultNode result, List<ResultNode> children)
    {
        if (children.Count >= 2)
        {
            var method = new ResultNode { IsMethod = true, parent = result };
            foreach (var child in children)
            {
                child.parent = method;
                method.branch.Add(child);
            }
            result.branch.Add(method);
            return;
        }
        if (children.Count == 0)
            return;
        var only = children[0];
        // All is true on an empty branch, so a lone primitive task also comes this way and is
        // added by the Item check below; a lone compound task has its method nodes lifted up to
        // result.
        if (only.branch.All(n => n.IsMethod))
        {
            foreach (var n in only.branch)
            {
                n.parent = result;
                result.branch.Add(n);
            }
            if (only.Item != null)
            {
                only.IsMethod = true;
                result.branch.Add(only);
            }
            return;
        }
        only.parent = result;
        only.IsMethod = true;
        result.branch.Add(only);
    }

    /// <summary>
    /// The preconditions are all checked before the effects are applied, so a false return has
    /// applied none of them.
    /// </summary>
    private static bool ProcessPrimitiveTask(Domain domain, W world, PrimitiveTask<W> task, ResultNode result)
    {
        for (var i = 0; i < task.Preconditions.Count; i++)
        {
            if (!task.Preconditions[i].Evaluate(world))
            {
                Console.WriteLine(
                    "precondtion: " + i.ToString(CultureInfo.InvariantCulture) + " was failed. backtrack plan."
                );
                return false;
            }
        }
        task.ApplyEffects(world);
        result.Item = task;
        return true;
    }

    /// <summary>Writes the domain's task tree to standard output.</summary>
    public void Dump(Domain domain)
    {
        foreach (var task in domain.RootTasks)
            InternalDump(task, 0);
    }

    /// <summary>
    /// Picks the output by runtime type and recurses one level deeper; an object of another type
    /// prints nothing.
    /// </summary>
    private static void InternalDump(object task, int level)
    {
        var indent = Repeat("  ", level);
        switch (task)
        {
            case CompoundTask<W> compound:
                Console.WriteLine(indent + "[Compound]: " + compound.Name);
                foreach (var method in compound.Methods)
                    InternalDump(method, level + 1);
                break;
            case PrimitiveTask<W> primitive:
                Console.WriteLine(indent + "[Primitive]: " + primitive.Name);
                foreach (var op in primitive.Operators)
                    InternalDump(op, level + 1);
                break;
            case Method<W> method:
                Console.WriteLine(indent + "[Method]: " + method.Name);
                foreach (var pre in method.Preconditions)
                    Console.WriteLine(indent + "(precond) " + ShortName(pre.GetType()));
                foreach (var group in method.SubTasks)
                {
                    Console.WriteLine(indent + "(type) " + group.Type.ToString());
                    foreach (var sub in group.SubTasks)
                        InternalDump(sub, level + 1);
                }
                break;
            case TaskOperatorBase<W> op:
                Console.WriteLine(indent + "[Operator]: " + ShortName(op.GetType()));
                foreach (var effector in op.Effector)
                    Console.WriteLine(new string(' ', level) + "(effector) " + ShortName(effector.GetType()));
                break;
        }
    }

    /// <summary>
    /// Cuts the name at the backtick, so a generic class such as TrueDecorator prints without its
    /// arity suffix.
    /// </summary>
    private static string ShortName(Type type)
    {
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick >= 0 ? name[..tick] : name;
    }
}
