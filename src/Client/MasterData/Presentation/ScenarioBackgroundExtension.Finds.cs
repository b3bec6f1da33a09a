using Nemor;

/// <summary>Finds of the scenario player's table; names compare ordinally, an absent name only with none.</summary>
public static partial class ScenarioBackgroundExtension
{
    public static MasterScenarioBackgroundRow FindFirst(
        this MasterScenarioBackground instance,
        Func<MasterScenarioBackgroundRow, bool> condition
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), condition);

    public static MasterScenarioBackgroundRow FindByNameOrAlias(this MasterScenarioBackground instance, string key) =>
        instance.FindFirst(row => Same(row.Name, key) || Same(row.Alias, key));

    private static bool Same(string text, string key) => string.Equals(text, key, StringComparison.Ordinal);
}
