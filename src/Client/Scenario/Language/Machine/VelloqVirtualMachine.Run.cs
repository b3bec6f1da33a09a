/*
 * Evaluates a program's node tuples on an explicit stack. SubEx2 looks at the top node and hands
 * it to Handle, which pops it, pushes its children, or gives a value that ends the run. Operands
 * go through Evaluate or Collect, which borrow a scratch stack from env.TempStack and call SubEx2
 * again one level deeper. A node that has to wait stays on the stack, so the next run meets it
 * again. Variables and arguments live in the ProcessState, not on the node stack, and env must be
 * set before a run starts.
 */
namespace Velloq;

public sealed partial class VelloqVirtualMachine
{
    const string MESSAGE_VARIABLE = "__message__";
    const string WILDCARD = "_";

    /// <summary>
    /// Runs a stack of node tuples for a process at a nesting level. Gives null when the stack runs empty,
    /// nil when the process has crashed, or the first value a statement gives (the yield value to wait).
    /// </summary>
    public GValue SubEx2(Stack<GValue> stack, ProcessState state, int level)
    {
        // Each level is a real C# call through Handle, so this limit bounds how far script nesting
        // can drive the host stack. With a limit of 50, level 50 still runs and level 51 throws.
        if (level > env.MaxRecursionLevel)
            throw new Exception("too much nest");
        while (true)
        {
            if (stack.Count == 0)
                return null;
            // A crash raised inside a handler is seen here, before the next node runs. The empty
            // stack is tested first, so a crash in the last node gives null instead of nil.
            if (state.process.is_crashed)
                return GValue.Nil();
            // The node is only peeked at: each handler decides when to pop it, and one that must
            // wait returns without popping so that the same node runs again on resume.
            var node = stack.Peek();
            var (handled, result) = Handle(node, stack, state, level);
            if (handled)
                return result;
        }
    }

    // One step on the top node: (true, result) ends the run, (false, _) goes on with the loop.
    (bool, GValue) Handle(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var kind = (AstNodeType)node.tuple[0].lval;
        switch (kind)
        {
            // The node must go before its children are pushed, since a later pop would remove the
            // first child instead.
            case AstNodeType.SEQUENCE:
                stack.Pop();
                PushAll(stack, node.tuple[1].list);
                return Continue;
            // The loop node stays beneath its body. With statements a and b the stack reads a, b,
            // LOOP, and once both are done LOOP is on top again and pushes them anew.
            case AstNodeType.LOOP:
                PushAll(stack, node.tuple[1].list);
                return Continue;
            case AstNodeType.COMMENT:
            case AstNodeType.HASHIRA:
            case AstNodeType.DEFINE_FUNCTION:
                stack.Pop();
                return Continue;
            case AstNodeType.MACRO_DEFINE:
                stack.Pop();
                env.defines[node.tuple[1].String(env)] = node.tuple[2].String(env);
                return Continue;
            // The nil ends this run but not the process: outside seek mode, Step reports that it
            // ran and Execute2 comes back to the rest of the stack in the same tick.
            case AstNodeType.MACRO_MODULE:
                stack.Pop();
                return (true, GValue.Nil());
            // The value given is the object held in the program tree, so a caller that changes it
            // changes what this constant gives next time.
            case AstNodeType.LOAD_CONST:
                NumberAtoms(node.tuple[1]);
                stack.Pop();
                return (true, node.tuple[1]);
            case AstNodeType.MACRO:
                NumberAtoms(node.tuple[1]);
                stack.Pop();
                return (true, GValue.String(env.defines[node.tuple[1].String(env)]));
            case AstNodeType.LOAD_ATOM:
                stack.Pop();
                return (true, GValue.Atom(env.atom_table.Register(node.tuple[1].String(env))));
            case AstNodeType.LOAD_VARIABLE:
                stack.Pop();
                return (true, state.Locals.Get(node.tuple[1].String(env)));
            case AstNodeType.LOAD_ARG:
                stack.Pop();
                return (true, state.PopArgs());
            case AstNodeType.LAMBDA:
                stack.Pop();
                return (true, GValue.Function(node));
            case AstNodeType.STORE_VARIABLE:
                return StoreVariable(node, stack, state, level);
            // Unlike STORE_VARIABLE this binds the whole result and accepts a name already bound.
            // Set writes to the innermost scope, so an outer binding of that name is hidden, not
            // changed.
            case AstNodeType.STORE_VARIABLE_FORCE:
                var forced = Evaluate(node.tuple[2].list[0], state, level);
                stack.Pop();
                state.Locals.Set(node.tuple[1].String(env), forced);
                return Continue;
            // FunctionCacheEntry pushes arguments last first, so for f(1, 2) the first pop gives
            // 1. A wildcard still pops, or the next parameter would receive its argument.
            case AstNodeType.STORE_VARIABLE_FROM_ARGS:
                var argument = state.PopArgs();
                var name = node.tuple[1].String(env);
                if (name != WILDCARD)
                    state.Locals.Set(name, argument);
                stack.Pop();
                return Continue;
            case AstNodeType.RETURN:
                return Return(node, stack, state, level);
            case AstNodeType.CALL_FUNCTION:
                return Call(node, stack, state, level);
            case AstNodeType.BRANCH:
                return Branch(node, stack, state, level);
            case AstNodeType.COMPARE:
                return Compare(node, stack, state, level);
            case AstNodeType.AND:
            case AstNodeType.OR:
                return Logic(kind, node, stack, state, level);
            case AstNodeType.ADD:
            case AstNodeType.SUBTRACT:
            case AstNodeType.MULTIPLY:
            case AstNodeType.DIVIDE:
            case AstNodeType.REMAIN:
                return Arithmetic(kind, node, stack, state, level);
            // An operand that gives nothing leaves no gap: three operands of which one gives null
            // make a tuple of two.
            case AstNodeType.LOAD_TUPLE:
                var elements = Collect(node.tuple[1].list, state, level);
                stack.Pop();
                return (true, GValue.Tuple(elements.ToArray()));
            case AstNodeType.LOAD_LIST:
                var items = Collect(node.tuple[1].list, state, level);
                stack.Pop();
                return (true, GValue.List(items));
            case AstNodeType.CONS:
                return Cons(node, stack, state, level);
            case AstNodeType.PATTERN_MATCH:
                return MatchStatement(node, stack, state, level);
            // Nothing is loaded here; the script gets a pair of ok or error and the module name,
            // so an unknown module does not throw.
            case AstNodeType.MACRO_IMPORT:
                stack.Pop();
                var module = node.tuple[1].String(env);
                var found = env.ModuleManager.Exists(module) ? GValue.OkAtom() : GValue.ErrorAtom();
                return (true, GValue.Tuple([found, GValue.String(module)]));
            case AstNodeType.CRASH:
                state.Crash(node.tuple[1].String(env));
                stack.Pop();
                return Continue;
            case AstNodeType.SEND:
                return Send(node, stack, state, level);
            case AstNodeType.RECEIVE:
                return Receive(node, stack, state, level);
            case AstNodeType.EXIT:
                return ExitProcess(node, stack, state, level);
            case AstNodeType.APPLY:
                return Apply(node, stack, state, level);
            case AstNodeType.STORE_ARGS:
                stack.Pop();
                if (node.tuple[1].list.Count > 0)
                    throw new Exception("store_args with entries cannot run");
                return Continue;
            case AstNodeType.YIELD:
                return Yield(node, stack, state, level);
            default:
                throw new Exception("Unhandled astnode this is bug: " + kind);
        }
    }

    /// <summary>
    /// SubEx2 ignores the null because the flag is false; a null paired with true would end the run
    /// as if the stack were empty.
    /// </summary>
    static readonly (bool, GValue) Continue = (false, null);

    // Pushes statements so that the first of them is on top.
    static void PushAll(Stack<GValue> stack, List<GValue> statements)
    {
        for (var i = statements.Count - 1; i >= 0; i--)
            PushStack(stack, statements[i]);
    }

    // An atom made from a number has no name to look up and keeps its number.
    void NumberAtoms(GValue constant)
    {
        if (constant.type != GValType.TUPLE)
            return;
        // Only direct elements are numbered, and in place; atoms inside a nested tuple or list are
        // not reached.
        foreach (var element in constant.tuple)
            if (element.type == GValType.ATOM && !string.IsNullOrEmpty(element.sval))
                element.lval = env.atom_table.Register(element.sval);
    }

    (bool, GValue) StoreVariable(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var result = Evaluate(node.tuple[2].list[0], state, level);
        // The node is still on the stack here, so the expression is evaluated again on resume.
        // Popping before this test would lose the assignment.
        if (GValue.IsYieldValue(result))
            return (true, result);
        stack.Pop();
        var name = node.tuple[1].String(env);
        // The value must arrive wrapped, as Return hands it over: a RETURN node holding 7 binds 7.
        if (result is not { type: GValType.TUPLE, tuple_length: >= 2 })
            throw new Exception($"cannot bind to {name}. the expression gave no returned value");
        // ContainsKey searches every scope, so a name bound in an outer scope is refused too.
        if (state.Locals.ContainsKey(name))
            throw new Exception($"cannot bind to {name}. already binded. (#{node.line_number}:{node.line_offset})");
        state.Locals.Set(name, result.tuple[1]);
        return Continue;
    }

    (bool, GValue) Return(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        stack.Pop();
        var body = node.tuple[1];
        // Such a body is already a value, so the node itself serves as the wrapper whose second
        // element StoreVariable reads.
        if (body is not { type: GValType.LIST } || body.list.Count == 0 || body.list[0].type != GValType.TUPLE)
            return (true, node);
        var result = Evaluate(body.list[0], state, level);
        if (result != null)
            return (true, result);
        // The expression gave no value, so the remaining statements are dropped and the result is
        // looked for on the argument stack.
        stack.Clear();
        if (state.Arg2Count() == 0)
            return (true, GValue.Nil());
        var taken = state.PopArgs();
        if (taken.type != GValType.TUPLE || taken.tuple_length < 2)
            throw new Exception("invalid gvalue. requires tuple");
        return (true, taken.tuple[1]);
    }

    (bool, GValue) MatchStatement(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        var parts = node.tuple[1].list;
        // An expression that gives nothing is matched as nil, so the pattern has a value to test.
        var value = Evaluate(parts[1], state, level) ?? GValue.Nil();
        if (!PatternMatcher.IsMatch(parts[0], value, this, env, state))
        {
            state.Crash("pattern match failed");
            return (true, GValue.Nil());
        }
        stack.Pop();
        return (true, GValue.TrueAtom());
    }

    (bool, GValue) Yield(GValue node, Stack<GValue> stack, ProcessState state, int level)
    {
        if (node.tuple_length >= 2 && node.tuple[1] is { type: GValType.LIST, list.Count: > 0 })
        {
            var result = Evaluate(node.tuple[1].list[0], state, level);
            // YIELD stays on the stack here, so its operand is evaluated again in the next run,
            // until it gives nothing.
            if (result != null)
                return (true, result);
        }
        // Popped before the yield value goes out, so the resumed process continues with the
        // following statement.
        stack.Pop();
        return (true, GValue.Tuple([GValue.Atom((int)AstNodeType.YIELD), GValue.List(new List<GValue>())]));
    }

    /// <summary>Runs one node on a scratch stack one level deeper and gives what that run gives.</summary>
    GValue Evaluate(GValue node, ProcessState state, int level)
    {
        // The scratch stack is borrowed for this call only. A node left waiting on it is out of
        // the caller's reach, so the caller must keep its own node to evaluate it again.
        var scratch = env.TempStack.Fetch(level + 1);
        try
        {
            PushStack(scratch.Instance, node);
            return SubEx2(scratch.Instance, state, level + 1);
        }
        finally
        {
            env.TempStack.Release(scratch);
        }
    }

    /// <summary>
    /// Runs nodes in order on one scratch stack, keeping every value they give; a node that gives nothing
    /// adds nothing. A crash stops the collection, since a crashed run never empties its stack.
    /// </summary>
    List<GValue> Collect(IReadOnlyList<GValue> nodes, ProcessState state, int level)
    {
        var results = new List<GValue>(nodes.Count);
        var scratch = env.TempStack.Fetch(level + 1);
        try
        {
            for (var i = nodes.Count - 1; i >= 0; i--)
                PushStack(scratch.Instance, nodes[i]);
            // SubEx2 returns at each value, so two constants take two passes over the same stack.
            while (scratch.Count > 0 && !state.process.is_crashed)
            {
                var result = SubEx2(scratch.Instance, state, level + 1);
                if (result != null)
                    results.Add(result);
            }
            return results;
        }
        finally
        {
            env.TempStack.Release(scratch);
        }
    }

    /// <summary>
    /// Copies first because the list belongs to the program and is read at each evaluation;
    /// reversing it in place would flip the order on every other send.
    /// </summary>
    static List<GValue> Reversed(List<GValue> nodes)
    {
        var copy = new List<GValue>(nodes);
        copy.Reverse();
        return copy;
    }
}
