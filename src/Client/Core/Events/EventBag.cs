/// <summary>The keyed arguments of a named event; a key can be set once per bag.</summary>
public class EventBag : IEventBag
{
    private readonly Dictionary<string, object> dictionary = new();

    public void Set(string key, object value) => dictionary.Add(key, value);

    public object Get(string key, object def) => dictionary.TryGetValue(key, out var value) ? value : def;

    /// <summary>The value under a key that must be present, or the default when it is not a T.</summary>
    public T Get<T>(string key) => dictionary[key] is T value ? value : default;
}
