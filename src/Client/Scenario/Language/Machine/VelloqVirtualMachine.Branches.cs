/*
 * Runs the conditional nodes of a script. Branch tests each condition on a scratch stack borrowed
 * from env.TempStack, by way of Holds and RunOn, and swaps its own node on the caller's stack for
 * the chosen body. That body therefore runs after Branch has returned and the scratch stack is
 * back in the pool.
 */
namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    // Pairs of (condition, body); the first condition that holds has its body run in the current stack.
    (bool, GValue) Branch(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var pairs = node.tuple[1].list;
        var scratch = env.TempStack.Fetch(level + 1);
        try
        {
            for (var i = 0; i + 1 < pairs.Count; i += 2)
            {
                if (!Holds(pairs[i], scratch, state, level))
                    continue;
                stack.Pop();
                PushStack(stack, pairs[i + 1]);
                return Continue;
            }
        }
        finally
        {
            // This must happen on a throw too, since a stack left marked in use would be lost to
            // the fixed pool.
            env.TempStack.Release(scratch);
        }
        // No condition held: the node is dropped and nothing runs in its place, without an error.
        stack.Pop();
        return Continue;
    }

    bool Holds(GValue condition, GValueStack scratch, ProcessState state, int level)
    {
        switch ((AstNodeType)condition.tuple[0].lval)
        {
            case AstNodeType.COMPARE:
                return IsTrue(RunOn(scratch, condition, state, level));
            case AstNodeType.COMPARE_SEQUENCE:
                return AllHold(condition.tuple[1].list, scratch, state, level);
            case AstNodeType.AFTER:
                // The body of an AFTER pair is never chosen here.
                return false;
            default:
                throw new Exception("Invalid ast node!");
        }
    }

    // Every condition must hold; a crash in one is cleared and fails the pair, and a failed pair puts
    // the argument stack back as it was.
    bool AllHold(List<GValue> conditions, GValueStack scratch, ProcessState state, int level)
    {
        var saved = state.Args.ToArray();
        foreach (var condition in conditions)
        {
            var result = RunOn(scratch, condition, state, level);
            if (state.process.is_crashed)
                state.Recovery();
            else if (IsTrue(result))
                continue;
            RestoreArgs(state, saved);
            return false;
        }
        return true;
    }

    static void RestoreArgs(ProcessState state, GValue[] saved)
    {
        state.Args.Clear();
        // ToArray lists a stack from the top down, so the copy goes back from its end: after
        // pushes 1, 2, 3 it is [3, 2, 1], and 1 is pushed first.
        for (var i = saved.Length - 1; i >= 0; i--)
            state.Args.Push(saved[i]);
    }

    GValue RunOn(GValueStack scratch, GValue node, ProcessState state, int level)
    {
        scratch.Clear();
        PushStack(scratch.Instance, node);
        // The deeper level keeps the cache keys of calls in the condition apart from those at the
        // branch's own level.
        var result = SubEx2(scratch.Instance, state, level + 1);
        scratch.Clear();
        return result;
    }

    static bool IsTrue(GValue result) => result != null && result.lval == GValue.TRUE_ATOM;
}
