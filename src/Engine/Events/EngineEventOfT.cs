namespace Engine;

/// <summary>An event with one argument; a stored listener set to <see cref="ListenerArgument.EventValue"/> receives it.</summary>
[Serializable]
public class EngineEvent<T> : EngineEventBase
{
    private readonly List<Action<T>> runtime = [];

    public void AddListener(Action<T> listener) => runtime.Add(listener);

    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);

    /// <summary>Removes the run-time listeners; stored ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        InvokeStored(value, typeof(T));
        foreach (var listener in runtime.ToArray())
            Guard(() => listener(value));
    }
}
