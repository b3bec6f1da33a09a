namespace Corvel.StageBuilder;

/// <summary>
/// Loads, strictly one after another and in table order, the scenario scripts that the quest's listeners name, and
/// releases them when it ends, so the battle's scenes start from warm bundles. It keeps the head of the running
/// queue while a script loads.
/// </summary>
public class LoadScenarioOperator : TaskOperator
{
    // The join of the loader family; the scripts load one after another, so nothing here waits on it.
#pragma warning disable CS0169
    private AssetBundleComponent.SynchronizingObject Sync;
#pragma warning restore CS0169
    private Exception error;
    private bool finished;
    private readonly List<ScenarioAssetLoader> loaders = [];
    private readonly Queue<ScenarioAssetLoader> queue = new();
    private bool working;

    public override void Enter(Environment env)
    {
        if (env.IsRetry)
        {
            finished = true;
            return;
        }
        // The scripts are warmed at every quest level, as this task runs for every battle; only the listeners set up
        // at level 1 ever play them.
        // The listener table is the master cache's, none while its load is still running: no script is warmed then.
        var table = env.ScenarioListenerMaster;
        for (var i = 0; i < (table?.DataLength ?? 0); i++)
        {
            var row = table.GetData(i);
            if (
                row.MasterStageId == 0
                || row.MasterStageId != env.State.QuestId
                || string.IsNullOrEmpty(row.ListenerKey)
            )
                continue;
            var loader = ScenarioAssetLoader.Instantiate(row.FileName, null, null, null, null, false, false);
            loaders.Add(loader);
            queue.Enqueue(loader);
        }
    }

    public override TaskState Execute(Environment env)
    {
        if (error != null)
            throw error;
        if (!working)
        {
            if (queue.Count == 0)
                finished = true;
            else
            {
                working = true;
                queue
                    .Dequeue()
                    .Load(_ => working = false, e => error = new InvalidOperationException("scenario load error", e));
            }
        }
        return finished ? TaskState.SUCCESS : TaskState.RUNNING;
    }

    public override void Exit(Environment env)
    {
        foreach (var loader in loaders)
            loader.Unload();
        loaders.Clear();
    }
}
