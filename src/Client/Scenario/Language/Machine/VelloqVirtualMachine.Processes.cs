namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    // The last operand runs first, so the target's result ends on top of the argument stack.
    (bool, GValue) Send(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var results = Collect(Reversed(node.tuple[1].list), state, level);
        foreach (var result in results)
            state.PushArgs(result);
        var target = state.PopArgs();
        var messages = new GValue[Math.Max(results.Count - 1, 0)];
        for (var i = 0; i < messages.Length; i++)
            messages[i] = state.PopArgs();
        var id = target.type == GValType.TUPLE ? target.tuple[1].Long() : target.Long();
        env.SendMessage(id, messages);
        stack.Pop();
        return Continue;
    }

    // A waiting receive counts its evaluations; with a time-out N its time-out body runs at the
    // (N + 1)th evaluation that finds no message.
    (bool, GValue) Receive(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        state.Counter++;
        var block = node.tuple[1].list[0];
        if (state.Message.Count > 0)
        {
            var message = state.Message.Dequeue();
            state.Locals.Push();
            state.Locals.Set(MESSAGE_VARIABLE, message);
            Evaluate(block, state, level);
            return Received(stack, state);
        }
        var clauses = block.tuple[1].list;
        if (clauses.Count >= 2 && IsTimedOut(clauses[^2], state))
        {
            state.Locals.Push();
            Evaluate(clauses[^1], state, level);
            return Received(stack, state);
        }
        return (true, GValue.ReturnYield());
    }

    static (bool, GValue) Received(Stack<GValue> stack, ProcessState state)
    {
        state.Locals.Pop();
        stack.Pop();
        state.Counter = 0;
        return Continue;
    }

    static bool IsTimedOut(GValue clause, ProcessState state) =>
        clause.tuple[0].lval == (int)AstNodeType.AFTER && clause.tuple[1].list[0].tuple[1].lval < state.Counter;

    // One operand is the reason for ending this process; two are a process id and a reason.
    (bool, GValue) ExitProcess(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var results = Collect(node.tuple[1].list, state, level);
        foreach (var result in results)
            state.PushArgs(result);
        var popped = new GValue[results.Count];
        for (var i = popped.Length - 1; i >= 0; i--)
            popped[i] = state.PopArgs();
        var (id, reason) = popped.Length switch
        {
            1 => (state.id, popped[0]),
            2 => (popped[0].lval, popped[1]),
            _ => (state.id, GValue.Long(0)),
        };
        env.Exit(id, reason);
        stack.Clear();
        return (true, GValue.Long(1));
    }
}
