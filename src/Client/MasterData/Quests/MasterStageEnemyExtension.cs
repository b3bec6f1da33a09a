/*
 * Connects the StageEnemy table to the shared loader and scans; the cached lookups of this class
 * run these scans when a cache is off or lacks the key.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the StageEnemy table.</summary>
public static partial class MasterStageEnemyExtension
{
    private static Func<ByteBuffer, MasterStageEnemy> converter;

    internal static Func<ByteBuffer, MasterStageEnemy> Converter =>
        converter ??= MasterStageEnemy.GetRootAsMasterStageEnemy;

    public static MasterAssetLoader<MasterStageEnemy> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterStageEnemy GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Reads the table directly and leaves both caches untouched, even during a battle.
    /// </summary>
    public static MasterStageEnemyRow Find(this MasterStageEnemy instance, Func<MasterStageEnemyRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Costs one pass over the whole table per call.
    /// </summary>
    public static List<MasterStageEnemyRow> FindAll(
        this MasterStageEnemy instance,
        Func<MasterStageEnemyRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
