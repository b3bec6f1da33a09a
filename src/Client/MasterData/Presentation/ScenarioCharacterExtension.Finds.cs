using Nemor;

/// <summary>Finds of the scenario player's table; names compare ordinally, an absent name only with none.</summary>
public static partial class ScenarioCharacterExtension
{
    public static MasterScenarioCharacterRow FindFirst(
        this MasterScenarioCharacter instance,
        Func<MasterScenarioCharacterRow, bool> condition
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), condition);

    public static MasterScenarioCharacterRow FindByAlias(this MasterScenarioCharacter instance, string alias) =>
        instance.FindFirst(row => Same(row.Alias, alias));

    /// <summary>The first row whose alias or picture is named so.</summary>
    public static MasterScenarioCharacterRow FindByPictureNameOrAlias(
        this MasterScenarioCharacter instance,
        string key
    ) => instance.FindFirst(row => Same(row.Alias, key) || Same(row.PictureName, key));

    private static bool Same(string text, string key) => string.Equals(text, key, StringComparison.Ordinal);
}
