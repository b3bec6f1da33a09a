namespace Velloq;

/// <summary>
/// Runs programs in tuple form as cooperative processes. <see cref="Execute2"/> is one scheduler tick:
/// every process runs until it yields, ends or crashes. Evaluation is a stack machine; sub-expressions
/// run on scratch stacks borrowed one nesting level deeper.
/// </summary>
public sealed partial class VelloqVirtualMachine
{
    public ScriptEnvironment env;
    public bool finished;

    /// <summary>Makes a process for <paramref name="ast"/> with a new state of <paramref name="type"/>.</summary>
    public ProcessState Spawn(Type type, GValue ast, ScriptEnvironment env, float deltaTime) =>
        Start((ProcessState)Activator.CreateInstance(type), ast, env);

    public T Spawn<T>(GValue ast, ScriptEnvironment env, float deltaTime, ProcessState old_state)
        where T : ProcessState, new()
    {
        var state = new T();
        if (old_state != null)
            state.CopyState(old_state);
        Start(state, ast, env);
        return state;
    }

    /// <summary>Drops every process and starts <paramref name="ast"/> afresh with a copy of <paramref name="state"/>.</summary>
    public T Reset<T>(GValue ast, ScriptEnvironment env, ProcessState state)
        where T : ProcessState, new()
    {
        this.env = env;
        env.Processes.Clear();
        finished = false;
        env.RemoveList.Clear();
        var fresh = Spawn<T>(ast, env, 0f, null);
        fresh.CopyState(state);
        return fresh;
    }

    static ProcessState Start(ProcessState state, GValue ast, ScriptEnvironment env)
    {
        var process = new VelloqProcess { state = state, ast = ast };
        state.process = process;
        env.Processes.Add(process);
        return state;
    }

    /// <summary>One scheduler tick.</summary>
    public void Execute2(ScriptEnvironment env, float deltaTime)
    {
        this.env = env;
        foreach (var process in env.Processes)
            process.is_yield = false;
        bool ran;
        do
        {
            ran = false;
            for (var i = 0; i < env.Processes.Count; i++)
            {
                var process = env.Processes[i];
                if (!Step(process, deltaTime, ref ran))
                    return;
            }
        } while (ran);
        Sweep(env);
    }

    // Runs one process once; false when seek mode ends the tick at this step.
    bool Step(VelloqProcess process, float deltaTime, ref bool ran)
    {
        var state = process.state;
        state.deltaTime = deltaTime;
        if (state.init)
        {
            state.init = false;
            processAtoms(process.ast);
            PushStack(state.Stack, process.ast);
        }
        else if (process.is_finished || process.is_yield)
            return true;
        if (state.process == null)
            throw new Exception("nya");
        ran = true;
        var result = SubEx2(state.Stack, state, 0);
        if (result == null || process.is_crashed)
        {
            process.is_finished = true;
            env.RemoveList.Add(process);
            return true;
        }
        if (env.DebugSeekMode)
            return false;
        if (GValue.IsYieldValue(result))
            process.is_yield = true;
        return true;
    }

    void Sweep(ScriptEnvironment env)
    {
        foreach (var process in env.RemoveList)
        {
            if (process.is_crashed)
                env.LogFormat("* process id ({0}) crashed by: {1}", process.state.id, process.state.Reason);
            env.Processes.Remove(process);
        }
        env.RemoveList.Clear();
        if (env.Processes.Count > 0 || finished)
            return;
        finished = true;
        env.EndCallback?.Invoke();
    }

    /// <summary>
    /// Evaluates a node at once in a process of its own that copies <paramref name="state"/>: waits are
    /// run through, a crash gives its reason as text, and the first value is the result.
    /// </summary>
    public GValue Evalulate<T>(ScriptEnvironment env, ProcessState state, GValue node, int level)
        where T : ProcessState, new()
    {
        this.env = env;
        var temp = new T();
        temp.CopyState(state);
        temp.process = new VelloqProcess { state = temp, ast = node };
        processAtoms(node);
        PushStack(temp.Stack, node);
        while (true)
        {
            var result = SubEx2(temp.Stack, temp, level);
            if (temp.process.is_crashed)
                return GValue.String(temp.Reason);
            if (result == null)
                return null;
            if (GValue.IsYieldValue(result) || result is { type: GValType.ATOM, lval: (int)AstNodeType.NOP })
                continue;
            return result;
        }
    }

    /// <summary>Gives the second element of every node tuple the number of its text as an atom.</summary>
    public void processAtoms(GValue root)
    {
        var pending = new Stack<GValue>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var value = pending.Pop();
            if (value.type != GValType.TUPLE || value.tuple_length == 0)
                continue;
            if (
                value.tuple_length >= 2
                && value.tuple[0].type == GValType.ATOM
                && !string.IsNullOrEmpty(value.tuple[1].sval)
            )
                value.tuple[1].lval = env.atom_table.Register(value.tuple[1].sval);
            var last = value.tuple[value.tuple_length - 1];
            if (last.type != GValType.LIST)
                continue;
            for (var i = last.list.Count - 1; i >= 0; i--)
                pending.Push(last.list[i]);
        }
    }

    public static void PushStack(Stack<GValue> stack, GValue statement)
    {
        if (statement is not { type: GValType.TUPLE })
            throw new Exception("invalid gvalue. requires tuple");
        stack.Push(statement);
    }

    public GValue ReturnGVal(GValue value) => value;

    public static bool IsAtom(char c) => c is >= 'a' and <= 'z' or '_';

    public static bool IsUpper(char c) => c is >= 'A' and <= 'Z';
}
