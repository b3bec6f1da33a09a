using Velloq;

public abstract partial class ScenarioCommandBase
{
    /// <summary>
    /// Runs another command in a process of its own, with constant arguments and a copy of the caller's state (which
    /// shares its actors); the caller does not wait. A name lets a wait command find the process.
    /// </summary>
    protected void StartProcess(string command, GValue[] arguments, ScenarioState state, string processName = null)
    {
        var constants = new GValue[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
            constants[i] = GValue.Tuple([GValue.Atom((int)AstNodeType.LOAD_CONST), arguments[i]]);
        var call = GValue.Tuple([
            GValue.Atom((int)AstNodeType.CALL_FUNCTION),
            GValue.String(command),
            GValue.List(constants),
        ]);
        var copy = new ScenarioState(state);
        var process = new VelloqProcess(processName) { state = copy, ast = call };
        copy.process = process;
        env.Processes.Add(process);
    }
}
