/*
 * Evaluates comparison, logic, arithmetic and list-joining nodes. Each handler runs its operands
 * through Collect, pops its node and returns true with the result. All but Cons pass the operands
 * through state.Args, so the order of evaluation decides which operand is popped first.
 */
namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    (bool, GValue) Compare(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        foreach (var result in Collect(node.tuple[1].list, state, level))
            state.PushArgs(result);
        // Operands were pushed in written order, so the right one is on top.
        var right = state.PopArgs();
        var left = state.PopArgs();
        stack.Pop();
        return (true, left.Equals(right) ? GValue.TrueAtom() : GValue.FalseAtom());
    }

    // Both operands always run, the right one first.
    (bool, GValue) Logic(AstNodeType kind, GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        foreach (var result in Collect(Reversed(node.tuple[1].list), state, level))
            state.PushArgs(result);
        var left = IsTrueAtom(state.PopArgs());
        var right = IsTrueAtom(state.PopArgs());
        stack.Pop();
        // A kind other than AND is treated as OR. Only the true atom counts as true, so the number
        // 1 does not.
        var holds = kind == AstNodeType.AND ? left && right : left || right;
        return (true, holds ? GValue.TrueAtom() : GValue.FalseAtom());
    }

    static bool IsTrueAtom(GValue value) => value.type == GValType.ATOM && value.lval == GValue.TRUE_ATOM;

    // The right operand runs first; the result is always a float, whatever the operands.
    (bool, GValue) Arithmetic(AstNodeType kind, GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        foreach (var result in Collect(Reversed(node.tuple[1].list), state, level))
            state.PushArgs(result);
        // For 7 - 2 the pushes are 2, then 7, so a is 7 and b is 2. The result is written into a
        // new value, which leaves the operand unchanged.
        var a = GValue.Float(state.PopArgs().Float());
        var b = state.PopArgs().Float();
        a.fval = kind switch
        {
            AstNodeType.ADD => a.fval + b,
            AstNodeType.SUBTRACT => a.fval - b,
            AstNodeType.MULTIPLY => a.fval * b,
            AstNodeType.DIVIDE => a.fval / b,
            _ => a.fval % b,
        };
        stack.Pop();
        return (true, a);
    }

    (bool, GValue) Cons(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var joined = new List<GValue>();
        foreach (var part in Collect(node.tuple[1].list, state, level))
        {
            if (part.type != GValType.LIST)
                throw new Exception("cons needs lists: " + part);
            // The entries go into a new list, so the operand lists stay as they were: [1, 2] and
            // [3] give [1, 2, 3].
            joined.AddRange(part.list);
        }
        stack.Pop();
        return (true, GValue.List(joined));
    }
}
