/*
 * Gives access to the TrackvaneQuest table, whose rows link a quest level to an event token.
 * GetEventTokens selects the links through FindAll, then looks up each token in the event token
 * table, so both tables are needed for a result.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the TrackvaneQuest table.</summary>
public static partial class MasterTrackvaneQuestExtension
{
    /// <summary>
    /// Created on the first read of Converter, then reused.
    /// </summary>
    private static Func<ByteBuffer, MasterTrackvaneQuest> converter;

    internal static Func<ByteBuffer, MasterTrackvaneQuest> Converter =>
        converter ??= MasterTrackvaneQuest.GetRootAsMasterTrackvaneQuest;

    public static MasterAssetLoader<MasterTrackvaneQuest> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterTrackvaneQuest GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterTrackvaneQuestRow Find(
        this MasterTrackvaneQuest instance,
        Func<MasterTrackvaneQuestRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The rows keep the order in which the tokens of a quest level are later listed.
    /// </summary>
    public static List<MasterTrackvaneQuestRow> FindAll(
        this MasterTrackvaneQuest instance,
        Func<MasterTrackvaneQuestRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterTrackvaneQuestRow Find(this MasterTrackvaneQuest instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
