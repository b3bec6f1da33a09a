/*
 * Gives typed access to the enemy tribe table through the shared table helpers. The converter
 * serves loading and instance access, and rows are searched by a predicate or by their Tribe enum
 * value, not by a numeric id.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EnemyTribe table.</summary>
public static partial class MasterEnemyTribeExtension
{
    private static Func<ByteBuffer, MasterEnemyTribe> converter;

    /// <summary>
    /// The first read caches the delegate; later reads return it.
    /// </summary>
    internal static Func<ByteBuffer, MasterEnemyTribe> Converter =>
        converter ??= MasterEnemyTribe.GetRootAsMasterEnemyTribe;

    public static MasterAssetLoader<MasterEnemyTribe> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEnemyTribe GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The accessor is static, so the table reaches it as t and not by capture.
    /// </summary>
    public static MasterEnemyTribeRow Find(this MasterEnemyTribe instance, Func<MasterEnemyTribeRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEnemyTribeRow> FindAll(
        this MasterEnemyTribe instance,
        Func<MasterEnemyTribeRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Tribe equals the argument.</summary>
    public static MasterEnemyTribeRow Find(this MasterEnemyTribe instance, Tribe type) =>
        TableExtension.Find(
            instance,
            instance?.DataLength ?? 0,
            static (t, i) => t.GetData(i),
            row => row.Tribe == type
        );
}
