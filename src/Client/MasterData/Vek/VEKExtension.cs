/*
 * Gives access to the VEK table and offers its basic row scans. The cached root reader feeds the
 * loader and the instance, while the searches and AsEnumerable pass TableExtension the row count
 * and accessor. The lookups by id, group and evolution chain are layered on these.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the VEK table.</summary>
public static partial class VEKExtension
{
    private static Func<ByteBuffer, MasterVEK> converter;

    internal static Func<ByteBuffer, MasterVEK> Converter => converter ??= MasterVEK.GetRootAsMasterVEK;

    public static MasterAssetLoader<MasterVEK> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterVEK GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterVEKRow Find(this MasterVEK instance, Func<MasterVEKRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterVEKRow> FindAll(this MasterVEK instance, Func<MasterVEKRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Exposes the rows as a sequence for callers that need them without a filter; a null table is
    /// given length 0.
    /// </summary>
    public static IEnumerable<MasterVEKRow> AsEnumerable(this MasterVEK instance) =>
        TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i));
}
