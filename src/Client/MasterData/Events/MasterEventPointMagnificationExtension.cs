/*
 * Connects the MasterEventPointMagnification table to TableExtension, which does the loading and
 * searching. This class adds only what is specific to the table: its root reader, its row count
 * and how to read a row by index.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventPointMagnification table.</summary>
public static partial class MasterEventPointMagnificationExtension
{
    /// <summary>
    /// Stays null until Converter is first read, so go through the property rather than this field.
    /// </summary>
    private static Func<ByteBuffer, MasterEventPointMagnification> converter;

    internal static Func<ByteBuffer, MasterEventPointMagnification> Converter =>
        converter ??= MasterEventPointMagnification.GetRootAsMasterEventPointMagnification;

    public static MasterAssetLoader<MasterEventPointMagnification> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventPointMagnification GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventPointMagnificationRow Find(
        this MasterEventPointMagnification instance,
        Func<MasterEventPointMagnificationRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventPointMagnificationRow> FindAll(
        this MasterEventPointMagnification instance,
        Func<MasterEventPointMagnificationRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
