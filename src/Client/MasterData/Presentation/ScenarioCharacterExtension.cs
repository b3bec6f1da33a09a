using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ScenarioCharacter table.</summary>
public static partial class ScenarioCharacterExtension
{
    private static Func<ByteBuffer, MasterScenarioCharacter> converter;

    internal static Func<ByteBuffer, MasterScenarioCharacter> Converter =>
        converter ??= MasterScenarioCharacter.GetRootAsMasterScenarioCharacter;

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterScenarioCharacterRow Find(this MasterScenarioCharacter instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
