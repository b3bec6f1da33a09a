namespace Velloq;

/// <summary>
/// A call in progress at one call site of a process: its evaluated arguments, the clause chosen and,
/// for a script function, the body's own stack, so a waiting call resumes where it stopped.
/// </summary>
public sealed class FunctionCacheEntry
{
    public GValue[] Arguments;
    public VelloqFunctionEntry VelloqFunction;
    public Stack<GValue> current;

    public GValue Execute(VelloqVirtualMachine vm, ProcessState state)
    {
        if (current == null && VelloqFunction.isUserFunction)
        {
            current = new Stack<GValue>();
            current.Push(VelloqFunction.Body);
            for (var i = Arguments.Length - 1; i >= 0; i--)
                state.PushArgs(Arguments[i]);
        }
        var result = VelloqFunction.Execute(Arguments, vm, state, current);
        if (GValue.IsYieldValue(result))
            return result;
        // A built-in function runs without a stack of its own: there is none to clear.
        current?.Clear();
        current = null;
        return result;
    }

    public void Destroy() { }
}
