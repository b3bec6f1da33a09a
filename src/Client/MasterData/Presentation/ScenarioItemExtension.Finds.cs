using Nemor;

/// <summary>Finds of the scenario player's table; names compare ordinally, an absent name only with none.</summary>
public static partial class ScenarioItemExtension
{
    public static MasterScenarioItemRow FindFirst(
        this MasterScenarioItem instance,
        Func<MasterScenarioItemRow, bool> condition
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), condition);

    public static MasterScenarioItemRow FindByName(this MasterScenarioItem instance, string name) =>
        instance.FindFirst(row => Same(row.Name, name));

    private static bool Same(string text, string key) => string.Equals(text, key, StringComparison.Ordinal);
}
