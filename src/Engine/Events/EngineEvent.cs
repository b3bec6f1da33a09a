namespace Engine;

/// <summary>An event without an argument. See <see cref="EngineEventBase"/>.</summary>
[Serializable]
public class EngineEvent : EngineEventBase
{
    private readonly List<Action> runtime = [];

    public void AddListener(Action listener) => runtime.Add(listener);

    public void RemoveListener(Action listener) => runtime.Remove(listener);

    /// <summary>Removes the run-time listeners; stored ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke()
    {
        InvokeStored(null, null);
        foreach (var listener in runtime.ToArray())
            Guard(listener);
    }
}
