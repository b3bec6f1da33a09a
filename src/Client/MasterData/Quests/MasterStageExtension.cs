/*
 * Gives access to the Stage table through the shared loader and linear scans, by predicate or by
 * id. The loaded root comes from GetInstance, which may be null, and the finds then return null or
 * an empty list.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Stage table.</summary>
public static partial class MasterStageExtension
{
    private static Func<ByteBuffer, MasterStage> converter;

    internal static Func<ByteBuffer, MasterStage> Converter => converter ??= MasterStage.GetRootAsMasterStage;

    public static MasterAssetLoader<MasterStage> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterStage GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The length is taken as 0 for a null instance, so the call reaches the scan instead of
    /// throwing on DataLength.
    /// </summary>
    public static MasterStageRow Find(this MasterStage instance, Func<MasterStageRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterStageRow> FindAll(this MasterStage instance, Func<MasterStageRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterStageRow Find(this MasterStage instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
