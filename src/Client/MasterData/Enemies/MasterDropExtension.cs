/*
 * Gives typed access to the drop table through the shared table helpers, with one converter for
 * loading and instance access.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Drop table.</summary>
public static partial class MasterDropExtension
{
    private static Func<ByteBuffer, MasterDrop> converter;

    internal static Func<ByteBuffer, MasterDrop> Converter => converter ??= MasterDrop.GetRootAsMasterDrop;

    public static MasterAssetLoader<MasterDrop> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterDrop GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// A predicate yields a single row here, whereas the overload of Find that takes an id yields a
    /// list, because several rows can share an id.
    /// </summary>
    public static MasterDropRow Find(this MasterDrop instance, Func<MasterDropRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterDropRow> FindAll(this MasterDrop instance, Func<MasterDropRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
