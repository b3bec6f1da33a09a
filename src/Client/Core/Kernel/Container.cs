/// <summary>A string-keyed and type-keyed store of objects shared by the whole client.</summary>
public class Container
{
    private readonly Dictionary<string, object> byName = new();
    private readonly Dictionary<Type, object> byType = new();

    public void Set(string key, object value) => byName[key] = value;

    public void Register(Type key, object value) => byType[key] = value;

    public object Get(string key, object def) => byName.TryGetValue(key, out var value) ? value : def;

    /// <summary>The value cast to T, or null when absent; a value of another type raises the cast error.</summary>
    public T Get<T>(string key) => byName.TryGetValue(key, out var value) ? (T)value : default;

    public T SafeGet<T>(string key, T def) => byName.TryGetValue(key, out var value) ? (T)value : def;

    public T Reference<T>(Type key) => byType.TryGetValue(key, out var value) ? (T)value : default;

    public bool Has(string key) => byName.ContainsKey(key);

    public void Remove(string key) => byName.Remove(key);

    public void Clear()
    {
        byName.Clear();
        byType.Clear();
    }
}
