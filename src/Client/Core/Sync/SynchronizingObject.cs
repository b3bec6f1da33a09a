/// <summary>
/// A counting join: callers add a token per operation and remove it when the operation succeeds; once the
/// adding phase is closed by <see cref="Start"/> and no token is left, the finish callback runs. A failed
/// operation keeps its token, so the join never finishes and the failure travels its own route.
/// </summary>
public class SynchronizingObject
{
    private readonly Action onFinished;
    private readonly List<object> synchronizeObjectCollection = [];
    private bool waiting = true;

    public SynchronizingObject(Action onFinished)
    {
        this.onFinished = onFinished;
    }

    public void Add(params object[] synchronizeObjectCollection) =>
        this.synchronizeObjectCollection.AddRange(synchronizeObjectCollection);

    /// <summary>Closes the adding phase; finishes at once when nothing is pending.</summary>
    public void Start()
    {
        waiting = false;
        if (synchronizeObjectCollection.Count == 0)
        {
            onFinished();
        }
    }

    /// <summary>Removes the first pending token equal to the argument; an unknown token is ignored.</summary>
    public void Remove(object synchronizeObject)
    {
        var index = synchronizeObjectCollection.FindIndex(token => Equals(token, synchronizeObject));
        if (index < 0)
        {
            return;
        }
        synchronizeObjectCollection.RemoveAt(index);
        if (synchronizeObjectCollection.Count < 1 && !waiting)
        {
            onFinished();
        }
    }

    /// <summary>Pending tokens.</summary>
    public int Count => synchronizeObjectCollection.Count;

    /// <summary>A labelled token for operations that have no object of their own to stand for them.</summary>
    public class Semaphore
    {
        public Semaphore(string label)
        {
            this.label = label;
        }

        public string label { get; set; }
    }
}
