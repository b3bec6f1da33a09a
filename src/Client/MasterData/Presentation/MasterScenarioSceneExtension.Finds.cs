using Nemor;

/// <summary>Finds of the scenario player's table; names compare ordinally, an absent name only with none.</summary>
public static partial class MasterScenarioSceneExtension
{
    public static MasterScenarioSceneRow FindFirst(
        this MasterScenarioScene instance,
        Func<MasterScenarioSceneRow, bool> condition
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), condition);

    public static MasterScenarioSceneRow FindByName(this MasterScenarioScene instance, string name) =>
        instance.FindFirst(row => Same(row.ScriptFile, name));

    private static bool Same(string text, string key) => string.Equals(text, key, StringComparison.Ordinal);
}
