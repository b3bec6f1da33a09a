/*
 * Holds a built-in command's callback and parameter list, copied from a command object or set
 * field by field; VelloqFunctionEntry.Execute calls it, and VelloqScriptModule takes the arity
 * from its Arguments.
 */
namespace Velloq;

/// <summary>A built-in command as a module holds it.</summary>
public sealed class VelloqFunctionDefinition
{
    public string Name = "";
    public GValue[] Arguments;
    public bool VA;
    public string Description = "";
    public VelloqFunctionDelegate callback;
    public VelloqScriptCommandBase commandObject;

    public VelloqFunctionDefinition() { }

    public VelloqFunctionDefinition(VelloqScriptCommandBase command)
    {
        commandObject = command;
        Arguments = command.Arguments;
        callback = command.Callback;
        VA = command.VA;
    }

    public GValue Execute2(GValue[] args, VelloqVirtualMachine vm, ProcessState state)
    {
        // Clear drops the callback, so a definition used after that ends here.
        if (callback == null)
            throw new Exception();
        return callback(args, vm, state);
    }

    public void Clear()
    {
        Arguments = null;
        callback = null;
        commandObject = null;
    }
}
