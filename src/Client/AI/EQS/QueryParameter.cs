namespace Corvel.EQS;

/// <summary>Named values a query's contexts read while it runs.</summary>
public class QueryParameter
{
    public readonly Dictionary<string, object> parameters = new(StringComparer.Ordinal);

    public void Set(string key, object value) => parameters[key] = value;

    public object Get(string key) => parameters.TryGetValue(key, out var value) ? value : null;

    /// <summary>The value as a T; none when missing, a cast error when of another kind.</summary>
    public T Get<T>(string key) => parameters.TryGetValue(key, out var value) ? (T)value : default;
}
