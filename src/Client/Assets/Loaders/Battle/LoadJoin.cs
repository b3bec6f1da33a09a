/// <summary>
/// Waits for a set of nested loads: each member is added before its load starts and taken out when it completes;
/// once started, the join finishes the first time it is empty.
/// </summary>
public sealed class LoadJoin
{
    private readonly HashSet<object> pending = new(ReferenceEqualityComparer.Instance);
    private readonly Action onFinish;
    private bool started;
    private bool finished;

    public LoadJoin(Action onFinish) => this.onFinish = onFinish;

    public void Add(object member) => pending.Add(member);

    public void Remove(object member)
    {
        pending.Remove(member);
        TryFinish();
    }

    public void Start()
    {
        started = true;
        TryFinish();
    }

    private void TryFinish()
    {
        if (!started || finished || pending.Count > 0)
            return;
        finished = true;
        onFinish();
    }
}
