namespace Nemor.ViewModel;

/// <summary>A list filter: which values of one kind are shown, in the order the sort modal lists them.</summary>
public static class SortFilter
{
    /// <summary>A filter that shows every one of the given values.</summary>
    public static OrderedDictionary<T, bool> AllOn<T>(params T[] values)
        where T : struct, Enum
    {
        var filter = new OrderedDictionary<T, bool>();
        foreach (var value in values)
            filter.Add(value, true);
        return filter;
    }

    /// <summary>A new map with the same entries, so that two choices never share one.</summary>
    public static OrderedDictionary<T, bool> Copy<T>(OrderedDictionary<T, bool> source)
        where T : struct, Enum => new(source);

    /// <summary>Whether any value is hidden.</summary>
    public static bool AnyOff<T>(OrderedDictionary<T, bool> filter)
        where T : struct, Enum => filter.Values.Contains(false);
}
