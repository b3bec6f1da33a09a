using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ScenarioItem table.</summary>
public static partial class ScenarioItemExtension
{
    private static Func<ByteBuffer, MasterScenarioItem> converter;

    internal static Func<ByteBuffer, MasterScenarioItem> Converter =>
        converter ??= MasterScenarioItem.GetRootAsMasterScenarioItem;

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterScenarioItemRow Find(this MasterScenarioItem instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
