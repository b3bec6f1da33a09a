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

    /// <summary>The row whose picture is named so or, failing that, whose alias is.</summary>
    public static MasterScenarioCharacterRow FindByPictureNameOrAlias(
        this MasterScenarioCharacter instance,
        string key
    ) => instance.FindFirst(row => Same(row.PictureName, key)) ?? instance.FindFirst(row => Same(row.Alias, key));

    private static bool Same(string text, string key) => string.Equals(text, key, StringComparison.Ordinal);
}
