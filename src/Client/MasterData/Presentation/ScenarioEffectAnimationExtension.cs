/*
 * Holds the cached delegate that reads the effect animation table's root from a ByteBuffer, and
 * finds rows by id. The id lookup works on a table the caller already has and does not touch the
 * delegate.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the ScenarioEffectAnimation table.</summary>
public static partial class ScenarioEffectAnimationExtension
{
    private static Func<ByteBuffer, MasterScenarioEffectAnimation> converter;

    internal static Func<ByteBuffer, MasterScenarioEffectAnimation> Converter =>
        converter ??= MasterScenarioEffectAnimation.GetRootAsMasterScenarioEffectAnimation;

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterScenarioEffectAnimationRow Find(this MasterScenarioEffectAnimation instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
