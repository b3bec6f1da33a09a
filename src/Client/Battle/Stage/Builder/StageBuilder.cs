namespace Corvel.StageBuilder;

/// <summary>
/// Builds a stage over its environment, a few tasks per frame. Declared here with what the battle's warm-up calls;
/// the task graph of the build is set up by the stage build itself.
/// </summary>
public partial class StageBuilder
{
    private readonly TaskManager taskManager;

    public StageBuilder(Environment env)
    {
        Environment = env;
        taskManager = new TaskManager(env);
    }

    public Environment Environment { get; }

    public TaskManager TaskManager => taskManager;

    public bool Finished => taskManager.Finished;

    /// <summary>One step of the build within the environment's time budget; an operator's exception passes through.</summary>
    public void Execute() => taskManager.Execute();
}
