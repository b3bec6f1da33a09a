/*
 * Connects the MasterEventPoint table to TableExtension. Converter supplies the FlatBuffers root
 * reader for loading and instance access, and the two searches supply the row count and an
 * index-based row reader.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventPoint table.</summary>
public static partial class MasterEventPointExtension
{
    private static Func<ByteBuffer, MasterEventPoint> converter;

    internal static Func<ByteBuffer, MasterEventPoint> Converter =>
        converter ??= MasterEventPoint.GetRootAsMasterEventPoint;

    public static MasterAssetLoader<MasterEventPoint> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventPoint GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A null table gives a count of 0 here, so evaluating the arguments does not throw.
    /// </summary>
    public static MasterEventPointRow Find(this MasterEventPoint instance, Func<MasterEventPointRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventPointRow> FindAll(
        this MasterEventPoint instance,
        Func<MasterEventPointRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
