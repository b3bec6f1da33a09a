namespace AssetBundleComponent;

/// <summary>
/// The bundle layer's join: it calls its completion once every added token has been removed after
/// <see cref="Start"/>. Tokens are <see cref="Semaphore"/> objects named after the dependency they wait for.
/// </summary>
public class SynchronizingObject
{
    public Action onFinished;
    public readonly HashSet<object> synchronizeObjectCollection = [];
    public bool start;

    public SynchronizingObject(Action onFinished)
    {
        this.onFinished = onFinished;
    }

    public void Add(object token) => synchronizeObjectCollection.Add(token);

    public void Remove(object token)
    {
        // A token that is not held changes nothing: a late second report of one dependency must not start the
        // bundle's own request a second time.
        if (synchronizeObjectCollection.Remove(token) && synchronizeObjectCollection.Count == 0 && start)
            onFinished();
    }

    public void Start()
    {
        start = true;
        if (synchronizeObjectCollection.Count == 0)
            onFinished();
    }

    /// <summary>A token labelled with what it waits for.</summary>
    public class Semaphore
    {
        public Semaphore(string label)
        {
            this.label = label;
        }

        public string label { get; set; }

        public override string ToString() => label;
    }
}
