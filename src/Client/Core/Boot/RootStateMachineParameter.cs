namespace Nemor;

public partial class RootStateMachineParameter
{
    /// <summary>A parameter without the process-wide loaders, for states entered on their own.</summary>
    public RootStateMachineParameter() { }
}
