/*
 * Searches the effect animation table by name, alone or with an effect id. Both name lookups go
 * through FindFirst, so the earliest match in the table wins.
 */
using Nemor;

/// <summary>Finds of the scenario player's table; names compare ordinally, an absent name only with none.</summary>
public static partial class ScenarioEffectAnimationExtension
{
    public static MasterScenarioEffectAnimationRow FindFirst(
        this MasterScenarioEffectAnimation instance,
        Func<MasterScenarioEffectAnimationRow, bool> condition
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), condition);

    /// <summary>
    /// Ignores the effect id: if two effects share a name, the earlier row is returned.
    /// </summary>
    public static MasterScenarioEffectAnimationRow FindByName(
        this MasterScenarioEffectAnimation instance,
        string name
    ) => instance.FindFirst(row => Same(row.Name, name));

    public static MasterScenarioEffectAnimationRow FindByEffectIdAndName(
        this MasterScenarioEffectAnimation instance,
        uint effectId,
        string name
    ) => instance.FindFirst(row => row.MasterEffectId == effectId && Same(row.Name, name));

    /// <summary>
    /// The static string.Equals accepts null on either side, so a row without a name does not
    /// throw.
    /// </summary>
    private static bool Same(string text, string key) => string.Equals(text, key, StringComparison.Ordinal);
}
