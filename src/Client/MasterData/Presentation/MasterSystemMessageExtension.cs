/*
 * Connects the SystemMessage table to TableExtension: a cached root reader serves the loader and
 * the instance, and the searches supply a row count and a row getter. The lookup by
 * SystemMessageId ends up in the predicate Find here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the SystemMessage table.</summary>
public static partial class MasterSystemMessageExtension
{
    private static Func<ByteBuffer, MasterSystemMessage> converter;

    /// <summary>
    /// Filled on first access, so the method group is not turned into a new delegate on each call.
    /// </summary>
    internal static Func<ByteBuffer, MasterSystemMessage> Converter =>
        converter ??= MasterSystemMessage.GetRootAsMasterSystemMessage;

    public static MasterAssetLoader<MasterSystemMessage> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterSystemMessage GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterSystemMessageRow Find(
        this MasterSystemMessage instance,
        Func<MasterSystemMessageRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterSystemMessageRow> FindAll(
        this MasterSystemMessage instance,
        Func<MasterSystemMessageRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
