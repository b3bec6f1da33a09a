namespace Velloq;

/// <summary>
/// A host object that scripts call like a function. <see cref="Callback"/> answers nothing or nil (no
/// value), the yield value (wait and be called again next tick with the same arguments) or a value.
/// </summary>
public abstract class VelloqScriptCommandBase
{
    bool va;
    string name;
    string description;

    public virtual bool VA
    {
        get => va;
        set => va = value;
    }

    public virtual string Name
    {
        get => name;
        set => name = value;
    }

    public virtual string Description
    {
        get => description;
        set => description = value;
    }

    /// <summary>Left unread here; a command that builds its own declarations may keep them in it.</summary>
    protected GValue[] _arguments;

    /// <summary>
    /// Parameter descriptions; their count is the registered arity, which selects nothing. The base has none: an empty
    /// array at every read, and a write changes nothing.
    /// </summary>
    // An empty array holds nothing that a reader could change, so the shared one answers as a fresh one would.
    public virtual GValue[] Arguments
    {
        get => [];
        set { }
    }

    public virtual GValue Callback(GValue[] args, VelloqVirtualMachine vm, ProcessState state) => null;

    /// <summary>The returned-value wrapper, whose element 1 is what a store takes.</summary>
    public static GValue ReturnGVal2(GValue value) => GValue.Tuple([GValue.Atom((int)AstNodeType.RETURN), value]);

    public static string parseString(GValue[] args, int index, VelloqVirtualMachine vm, string @default) =>
        index < args.Length ? args[index].String(vm.env) : @default;

    public static float parseFloat(GValue[] args, int index, VelloqVirtualMachine vm, float @default) =>
        index < args.Length ? args[index].Float() : @default;

    public static int parseInt(GValue[] args, int index, VelloqVirtualMachine vm, int @default) =>
        index < args.Length ? args[index].Int() : @default;
}
