using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ScenarioBackground table.</summary>
public static partial class ScenarioBackgroundExtension
{
    private static Func<ByteBuffer, MasterScenarioBackground> converter;

    internal static Func<ByteBuffer, MasterScenarioBackground> Converter =>
        converter ??= MasterScenarioBackground.GetRootAsMasterScenarioBackground;

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterScenarioBackgroundRow Find(this MasterScenarioBackground instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
