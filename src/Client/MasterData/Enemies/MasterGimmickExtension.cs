/*
 * Gives typed access to the gimmick table through the shared table helpers. One converter serves
 * loading and instance access, and the searches pass the row count and an index accessor.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Gimmick table.</summary>
public static partial class MasterGimmickExtension
{
    private static Func<ByteBuffer, MasterGimmick> converter;

    /// <summary>
    /// Assigned on the first read, then reused by the loader and the instance getter.
    /// </summary>
    internal static Func<ByteBuffer, MasterGimmick> Converter => converter ??= MasterGimmick.GetRootAsMasterGimmick;

    public static MasterAssetLoader<MasterGimmick> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterGimmick GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterGimmickRow Find(this MasterGimmick instance, Func<MasterGimmickRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// As in Find, a null table is given a count of 0.
    /// </summary>
    public static List<MasterGimmickRow> FindAll(this MasterGimmick instance, Func<MasterGimmickRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterGimmickRow Find(this MasterGimmick instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
