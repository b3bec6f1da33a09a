namespace Velloq;

/// <summary>
/// Scoped variables of a process: a list of scopes, outermost first. A copy shares the scopes it
/// copied, so a binding made in a shared scope shows in both; scopes pushed later are private.
/// </summary>
public sealed class VelloqVariableStore
{
    public List<Dictionary<string, GValue>> store = [new(StringComparer.Ordinal)];

    public VelloqVariableStore() { }

    public VelloqVariableStore(VelloqVariableStore other) => store = new List<Dictionary<string, GValue>>(other.store);

    Dictionary<string, GValue> Innermost => store[^1];

    public void Push() => store.Add(new Dictionary<string, GValue>(StringComparer.Ordinal));

    // Removing the last scope would leave a store with nowhere to bind: the fault is raised here, where it is made,
    // rather than at the next binding.
    public void Pop()
    {
        if (store.Count <= 1)
            throw new InvalidOperationException("the outermost scope cannot be removed");
        store.RemoveAt(store.Count - 1);
    }

    /// <summary>Moves the innermost scope's bindings one scope out, then drops the innermost scope.</summary>
    public void ApplyPop()
    {
        // The outermost scope has no scope outside it to take its bindings.
        if (store.Count <= 1)
            throw new InvalidOperationException("the outermost scope cannot be removed");
        var inner = Innermost;
        var outer = store[^2];
        foreach (var (name, value) in inner)
            outer[name] = value;
        store.RemoveAt(store.Count - 1);
    }

    public void Set(string name, GValue value) => Innermost[name] = value;

    public GValue Get(string name)
    {
        for (var i = store.Count - 1; i >= 0; i--)
            if (store[i].TryGetValue(name, out var value))
                return value;
        return GValue.Nil();
    }

    public GValue Get2(string name) => Innermost.TryGetValue(name, out var value) ? value : GValue.Nil();

    public bool ContainsKey(string name) => store.Exists(scope => scope.ContainsKey(name));

    public bool ContainsKey2(string name) => Innermost.ContainsKey(name);

    public GValue Remove(string name)
    {
        foreach (var scope in store)
            scope.Remove(name);
        return GValue.Nil();
    }
}
