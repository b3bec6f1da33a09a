namespace Velloq;

/// <summary>
/// A command in three steps per process: <see cref="Enter"/> once when a process reaches it,
/// <see cref="Execute"/> every tick until it stops yielding, then <see cref="Exit"/>. One object serves
/// every process, so per-process progress is keyed by the state's id.
/// </summary>
public abstract class VelloqScriptCommandBase<T, S> : VelloqScriptCommandBase
    where T : ScriptEnvironment
    where S : ProcessState
{
    public T env;
    public Dictionary<int, bool> commandExecuting = new();

    public override GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        var typed = state as S;
        if (!commandExecuting.TryGetValue(state.id, out var executing))
            commandExecuting[state.id] = false;
        if (!executing)
        {
            commandExecuting[state.id] = true;
            Enter(args, vm, typed);
        }
        var result = Execute(args, vm, typed) ?? throw new Exception("Execute must return ast node.");
        if (GValue.IsYieldValue(result))
            return result;
        Exit(args, vm, typed);
        commandExecuting[state.id] = false;
        return result;
    }

    public virtual void Enter(GValue[] args, VelloqVirtualMachine vm, S state) { }

    public virtual GValue Execute(GValue[] args, VelloqVirtualMachine vm, S state) => GValue.Nil();

    public virtual void Exit(GValue[] args, VelloqVirtualMachine vm, S state) { }
}
