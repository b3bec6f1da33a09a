/// <summary>
/// The lookups of the battle id caches: a cache is absent outside a battle, and while present remembers what
/// a key found, none included, so each key is scanned for once.
/// </summary>
internal static class BattleCache
{
    public const string NotPrepared = "Cache not prepared";

    public static TValue Lookup<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TValue> scan)
        where TKey : notnull
    {
        if (cache == null)
        {
            throw new InvalidOperationException(NotPrepared);
        }

        if (!cache.TryGetValue(key, out TValue value))
        {
            value = scan();
            cache[key] = value;
        }

        return value;
    }
}
