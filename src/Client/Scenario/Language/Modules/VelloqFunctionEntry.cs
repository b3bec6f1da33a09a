namespace Velloq;

/// <summary>One clause of a function name: a built-in command or a script function definition.</summary>
public sealed class VelloqFunctionEntry
{
    /// <summary>Element of a definition tuple holding the body list.</summary>
    public const int BODY = 4;

    public string Name;
    public bool Visibility = true;
    public int Arity;
    public VelloqFunctionDefinition builtinFunction;
    public GValue userFunction2;

    public bool isUserFunction => builtinFunction == null;

    /// <summary>The sequence node a script function runs: the first element of its body list.</summary>
    public GValue Body => userFunction2.tuple[BODY].list[0];

    public GValue Execute(GValue[] args, VelloqVirtualMachine vm, ProcessState state, Stack<GValue> stack)
    {
        if (!isUserFunction)
            return builtinFunction.Execute2(args, vm, state);
        var body = Body;
        if (body.tuple[0].lval != (int)AstNodeType.SEQUENCE)
            throw new Exception("konaiyo!" + body.tuple[0].lval);
        return vm.SubEx2(stack, state, state.cur_level + 1);
    }

    public void Clear()
    {
        builtinFunction = null;
        userFunction2 = null;
    }
}
