namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    const int LEVEL_SHIFT = 32;

    // A call evaluates its arguments once and keeps them, with the clause it chose, in the state's cache
    // under (level, call site). While the callee yields, the call node, its entry and its scope stay, so
    // the next evaluation resumes the same call.
    (bool, GValue) Call(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var key = ((long)level << LEVEL_SHIFT) + node.id;
        if (!state.Cache.TryGetValue(key, out var entry))
        {
            var written = node.tuple[2];
            var arguments = Collect(Reversed(written.list), state, level);
            arguments.Reverse();
            state.Locals.Push();
            var args = arguments.ToArray();
            var function = env.GetFunction(node.tuple[1], env, written, this, state, args)
                ?? throw new Exception($"{node.tuple[1].String(env)} modules does not have function");
            entry = new FunctionCacheEntry { Arguments = args, VelloqFunction = function };
            state.Cache[key] = entry;
        }
        state.cur_level = level;
        var result = entry.Execute(this, state);
        if (GValue.IsYieldValue(result))
            return (true, result);
        state.Cache.Remove(key);
        stack.Pop();
        state.Locals.Pop();
        return result == null || result.type == GValType.NIL ? Continue : (true, result);
    }
}
