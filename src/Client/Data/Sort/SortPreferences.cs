using Engine;

namespace Nemor.ViewModel;

/// <summary>
/// How a sort choice sits in the stored settings: under the model's key, a saved mark, the order, the priority and one
/// integer flag per filter entry (group label and value name appended). The keys carry no user id.
/// </summary>
public static class SortPreferences
{
    private const string IsSavedSuffix = "IsSaved";
    private const string OrderSuffix = "Order";
    private const string PrioritySuffix = "Priority";
    private const int On = 1;
    private const int Off = 0;

    public static bool IsSaved(string preferenceKey) => Settings.GetInt(preferenceKey + IsSavedSuffix, 0) != 0;

    public static int LoadOrder(string preferenceKey, int defaultValue) =>
        Math.Clamp(Settings.GetInt(preferenceKey + OrderSuffix, defaultValue), 0, 1);

    public static int LoadPriority(string preferenceKey, int defaultValue, int count) =>
        Math.Clamp(Settings.GetInt(preferenceKey + PrioritySuffix, defaultValue), 0, count - 1);

    /// <summary>Reads the flags of the map's entries, in ascending value order; values not in the map are not read.</summary>
    public static void LoadFilter<T>(string preferenceKey, string group, OrderedDictionary<T, bool> filter)
        where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
        {
            if (filter.ContainsKey(value))
                filter[value] = Settings.GetInt(FlagKey(preferenceKey, group, value), On) != Off;
        }
    }

    public static void SaveHeader(string preferenceKey, int order, int priority)
    {
        Settings.SetInt(preferenceKey + IsSavedSuffix, On);
        Settings.SetInt(preferenceKey + OrderSuffix, order);
        Settings.SetInt(preferenceKey + PrioritySuffix, priority);
    }

    public static void SaveFilter<T>(string preferenceKey, string group, OrderedDictionary<T, bool> filter)
        where T : struct, Enum
    {
        foreach (var (value, shown) in filter)
            Settings.SetInt(FlagKey(preferenceKey, group, value), shown ? On : Off);
    }

    public static void DeleteHeader(string preferenceKey)
    {
        Settings.DeleteKey(preferenceKey + IsSavedSuffix);
        Settings.DeleteKey(preferenceKey + OrderSuffix);
        Settings.DeleteKey(preferenceKey + PrioritySuffix);
    }

    /// <summary>Deletes the flag of every value of the kind, also those never written.</summary>
    public static void DeleteFilter<T>(string preferenceKey, string group)
        where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
            Settings.DeleteKey(FlagKey(preferenceKey, group, value));
    }

    /// <summary>"降順" for any order but ascending (0), else "昇順".</summary>
    public static string OrderString(int order) => order != 0 ? "降順" : "昇順";

    /// <summary>The label of a sort key, or "" outside the table.</summary>
    public static string Label(string[] labels, int priority) =>
        priority >= 0 && priority < labels.Length ? labels[priority] : "";

    private static string FlagKey<T>(string preferenceKey, string group, T value)
        where T : struct, Enum => preferenceKey + group + value.ToString();
}

/// <summary>A list's sort (and filter) choice as the screens that keep one handle it, whatever the list.</summary>
public interface ISortChoice<T>
    where T : ISortChoice<T>
{
    /// <summary>Takes the choice stored under the screen's key, if any, and remembers the key.</summary>
    void LoadFromPlayerPrefs(string prefsKey);

    /// <summary>Takes the other's choice and key.</summary>
    void Clone(T other);

    void SaveToPlayerPrefs();
}
