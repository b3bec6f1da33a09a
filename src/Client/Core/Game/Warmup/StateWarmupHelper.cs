/// <summary>
/// The warm-up step runner of the screens: steps run one after another, each with its own join; the next starts
/// when the join of the one before has emptied, and the finish callback runs after the last. A step that fails keeps
/// its token and reports the failure itself, so the run stops there.
/// </summary>
public class StateWarmupHelper
{
    private Action<SynchronizingObject> onLoadMaster;
    private Action<SynchronizingObject> onRequestAPI;
    private Action<SynchronizingObject> onLoadAssets;
    private Action<SynchronizingObject> onRequestGamelibAPI;
    private Action<SynchronizingObject> onStoreGameData;
    private readonly Queue<Action<SynchronizingObject>> requests = new();

    /// <summary>True from <see cref="Execute"/> until the finish callback has run; a failed run stays busy.</summary>
    public bool isBusy { get; private set; }

    private readonly Action onSuccess;

    public StateWarmupHelper(Action onSuccess) => this.onSuccess = onSuccess;

    public void SetOnLoadMaster(Action<SynchronizingObject> step) => onLoadMaster = step;

    public void SetOnRequestAPI(Action<SynchronizingObject> step) => onRequestAPI = step;

    public void SetOnLoadAssets(Action<SynchronizingObject> step) => onLoadAssets = step;

    public void SetOnRequestGamelibAPI(Action<SynchronizingObject> step) => onRequestGamelibAPI = step;

    public void SetOnStoreGameData(Action<SynchronizingObject> step) => onStoreGameData = step;

    /// <summary>A store step from a function that stores and returns an error, which goes to onFatalError.</summary>
    public void SetOnStoreGameData(Func<Exception> onStoreGameData, Action<Exception> onFatalError) =>
        this.onStoreGameData = so =>
        {
            var token = new object();
            so.Add(token);
            var error = onStoreGameData();
            if (error is not null)
            {
                onFatalError(error);
                return;
            }
            so.Remove(token);
        };

    /// <summary>Appends a step unless it is null or the same operation is already waiting.</summary>
    public void EnqueueRequest(Action<SynchronizingObject> step)
    {
        if (step is null || requests.Contains(step))
            return;
        requests.Enqueue(step);
    }

    public void Execute()
    {
        if (isBusy)
            return;
        isBusy = true;
        EnqueueRequest(onLoadMaster);
        EnqueueRequest(onRequestAPI);
        EnqueueRequest(onStoreGameData);
        EnqueueRequest(onRequestGamelibAPI);
        EnqueueRequest(onLoadAssets);
        ExecuteInternal();
    }

    /// <summary>Ends a run: the finish callback, then idle; an Execute from inside the callback does nothing.</summary>
    public void OnSuccess()
    {
        onSuccess?.Invoke();
        isBusy = false;
    }

    private void ExecuteInternal()
    {
        if (requests.Count == 0)
        {
            OnSuccess();
            return;
        }
        var step = requests.Dequeue();
        var join = new SynchronizingObject(ExecuteInternal);
        step(join);
        join.Start();
    }
}
