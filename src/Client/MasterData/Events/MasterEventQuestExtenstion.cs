/*
 * Connects the MasterEventQuest table to TableExtension, passing its root reader for loading and
 * its row count and row reader for searches.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventQuest table.</summary>
public static partial class MasterEventQuestExtenstion
{
    private static Func<ByteBuffer, MasterEventQuest> converter;

    internal static Func<ByteBuffer, MasterEventQuest> Converter =>
        converter ??= MasterEventQuest.GetRootAsMasterEventQuest;

    public static MasterAssetLoader<MasterEventQuest> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventQuest GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The null-conditional length turns a missing table into zero rows; the instance itself is
    /// still passed on as null.
    /// </summary>
    public static MasterEventQuestRow Find(this MasterEventQuest instance, Func<MasterEventQuestRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventQuestRow> FindAll(
        this MasterEventQuest instance,
        Func<MasterEventQuestRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
