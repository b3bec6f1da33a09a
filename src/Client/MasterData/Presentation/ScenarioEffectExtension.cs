using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ScenarioEffect table.</summary>
public static partial class ScenarioEffectExtension
{
    private static Func<ByteBuffer, MasterScenarioEffect> converter;

    internal static Func<ByteBuffer, MasterScenarioEffect> Converter =>
        converter ??= MasterScenarioEffect.GetRootAsMasterScenarioEffect;

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterScenarioEffectRow Find(this MasterScenarioEffect instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
