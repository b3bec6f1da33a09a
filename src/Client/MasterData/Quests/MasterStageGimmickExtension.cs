/*
 * Connects the StageGimmick table to the shared loader and scans, and adds a find by id. The
 * finders by quest level and encounter group pass their conditions to the predicate scans here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the StageGimmick table.</summary>
public static partial class MasterStageGimmickExtension
{
    private static Func<ByteBuffer, MasterStageGimmick> converter;

    /// <summary>
    /// The delegate is made once and reused, by the loader and the root alike.
    /// </summary>
    internal static Func<ByteBuffer, MasterStageGimmick> Converter =>
        converter ??= MasterStageGimmick.GetRootAsMasterStageGimmick;

    public static MasterAssetLoader<MasterStageGimmick> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterStageGimmick GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Rows that read as null are skipped before the predicate runs, so a predicate needs no null
    /// check of its own.
    /// </summary>
    public static MasterStageGimmickRow Find(
        this MasterStageGimmick instance,
        Func<MasterStageGimmickRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterStageGimmickRow> FindAll(
        this MasterStageGimmick instance,
        Func<MasterStageGimmickRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterStageGimmickRow Find(this MasterStageGimmick instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
