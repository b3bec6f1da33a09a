/// <summary>
/// A dictionary kept as a list of pairs. The map is built from the list on first use; after that the two
/// differ until <see cref="Apply"/> writes the map back into the list.
/// </summary>
[Serializable]
public class SerializableDictionary<TKey, TValue, TPair>
    where TPair : KeyAndValue<TKey, TValue>, new()
{
    public List<TPair> list = [];

    [NonSerialized]
    private Dictionary<TKey, TValue> table;

    /// <summary>The map, built from the list if not built yet; a key listed twice fails the build.</summary>
    public Dictionary<TKey, TValue> GetTable()
    {
        if (table == null)
        {
            var built = new Dictionary<TKey, TValue>();
            foreach (var pair in list)
            {
                built.Add(pair.Key, pair.Value);
            }
            table = built;
        }
        return table;
    }

    public TValue GetValue(TKey key) => GetTable().TryGetValue(key, out var value) ? value : default;

    public void SetValue(TKey key, TValue value) => GetTable()[key] = value;

    public void Reset()
    {
        table = new Dictionary<TKey, TValue>();
        list = [];
    }

    /// <summary>Rebuilds the list from the map, in the map's order.</summary>
    public void Apply()
    {
        var pairs = new List<TPair>();
        if (table != null)
        {
            foreach (var (key, value) in table)
            {
                pairs.Add(new TPair { Key = key, Value = value });
            }
        }
        list = pairs;
    }
}
