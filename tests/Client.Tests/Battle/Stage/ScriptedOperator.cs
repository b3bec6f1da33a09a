using Corvel.StageBuilder;

namespace Client.Tests.Battle.Stage;

/// <summary>A build step that answers from a script and writes what happens to it into a shared list.</summary>
internal sealed class ScriptedOperator(string name, List<string> calls, params TaskState[] results) : TaskOperator
{
    private int step;

    public Exception Throw { get; set; }

    /// <summary>The answer once the script is used up.</summary>
    public TaskState Otherwise { get; init; } = TaskState.SUCCESS;

    public override void Enter(Corvel.StageBuilder.Environment env) => calls.Add(name + ".enter");

    public override void Exit(Corvel.StageBuilder.Environment env) => calls.Add(name + ".exit");

    public override TaskState Execute(Corvel.StageBuilder.Environment env)
    {
        calls.Add(name + ".execute");
        if (Throw != null)
            throw Throw;
        return step < results.Length ? results[step++] : Otherwise;
    }
}
