/*
 * Connects the MasterEventTime table to TableExtension: Converter gives the root reader for
 * loading and instance access, and the searches give the row count and row reader.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventTime table.</summary>
public static partial class MasterEventTimeExtention
{
    private static Func<ByteBuffer, MasterEventTime> converter;

    internal static Func<ByteBuffer, MasterEventTime> Converter =>
        converter ??= MasterEventTime.GetRootAsMasterEventTime;

    /// <summary>
    /// Uses the same cached delegate as GetInstance, so both interpret the buffer in the same way.
    /// </summary>
    public static MasterAssetLoader<MasterEventTime> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventTime GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventTimeRow Find(this MasterEventTime instance, Func<MasterEventTimeRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventTimeRow> FindAll(
        this MasterEventTime instance,
        Func<MasterEventTimeRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
