/*
 * Applies lambdas, either written in place or held in a variable. Apply creates a fresh inner
 * state, ApplyDirect or ApplyNamed hands over the arguments, and RunBody evaluates the statements
 * on that state. The routes differ in which variables the body sees, so a change to one does not
 * carry over to the others.
 */
namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    const int LAMBDA_PARAMETERS = 1;
    const int LAMBDA_STATEMENTS = 2;

    // A lambda body runs to its first value or its end on a state of its own; its result is dropped and a
    // wait inside it does not suspend the caller.
    (bool, GValue) Apply(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var operand = node.tuple[1];
        // The process is shared, so a crash in the body marks the calling process and puts the
        // reason on that process's state.
        var inner = new ProcessState { process = state.process };
        if (operand.type == GValType.FUNCTION)
            ApplyDirect(operand, node.tuple[2].list, inner, state, level);
        else
            ApplyNamed(operand.list, inner, state, level);
        stack.Pop();
        return Continue;
    }

    void ApplyNamed(List<GValue> operands, ProcessState inner, ProcessState state, int level)
    {
        var callee = state.Locals.Get(operands[0].tuple[1].String(env));
        if (callee.type == GValType.FUNCTION)
        {
            var parameters = callee.node2.tuple[LAMBDA_PARAMETERS].list;
            // Operand 0 is the callee, so parameter i takes operand i + 1. Bindings go into the
            // caller's innermost scope, where a name already bound must equal the argument.
            for (var i = 0; i < parameters.Count; i++)
                BindParameter(parameters[i], operands[i + 1], state, state, level);
            // The body works on the caller's own variables, so what it binds is visible there too.
            inner.Locals = state.Locals;
            RunBody(callee.node2, inner, level);
            return;
        }
        var function = callee.tuple[1];
        var count = function.node2.tuple[LAMBDA_PARAMETERS].list.Count;
        // On this route the operands' payloads are pushed unevaluated, the last one on top, and no
        // parameter pattern is matched.
        for (var i = 0; i < count; i++)
            inner.PushArgs(operands[i + 1].tuple[1]);
        RunBody(function.node2, inner, level);
    }

    void ApplyDirect(GValue function, List<GValue> operands, ProcessState inner, ProcessState state, int level)
    {
        var parameters = function.node2.tuple[LAMBDA_PARAMETERS].list;
        // Arguments are evaluated with the caller's variables but bound in the inner store, which
        // does not receive the caller's variables. Operands beyond the parameters are never
        // evaluated.
        for (var i = 0; i < parameters.Count; i++)
            BindParameter(parameters[i], operands[i], state, inner, level);
        RunBody(function.node2, inner, level);
    }

    // The argument runs in the caller's state; its bindings go to the scope of `target`.
    void BindParameter(GValue pattern, GValue argument, ProcessState caller, ProcessState target, int level)
    {
        var value = Evaluate(argument, caller, level) ?? GValue.Nil();
        if (!PatternMatcher.IsMatch(pattern, value, this, env, target))
            throw new Exception("HOGE");
    }

    void RunBody(GValue lambda, ProcessState inner, int level)
    {
        var body = GValue.Tuple([GValue.Atom((int)AstNodeType.SEQUENCE), lambda.tuple[LAMBDA_STATEMENTS]]);
        Evaluate(body, inner, level);
    }
}
