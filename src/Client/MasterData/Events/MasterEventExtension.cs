/*
 * Ties the MasterEvent FlatBuffers root to the shared TableExtension helpers: one cached delegate
 * serves loading and instance access, while the searches pass a row count and a row reader.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Event table.</summary>
public static partial class MasterEventExtension
{
    private static Func<ByteBuffer, MasterEvent> converter;

    /// <summary>
    /// Built on first read and then kept, so GetLoader and GetInstance pass the same delegate.
    /// </summary>
    internal static Func<ByteBuffer, MasterEvent> Converter => converter ??= MasterEvent.GetRootAsMasterEvent;

    public static MasterAssetLoader<MasterEvent> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEvent GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventRow Find(this MasterEvent instance, Func<MasterEventRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventRow> FindAll(this MasterEvent instance, Func<MasterEventRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
