/*
 * Connects the QuestPartyIn FlatBuffers table to the scans in TableExtension: one converter, kept
 * in a static field, serves both the loader and the root, and rows are read by index and tested
 * with a predicate.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestPartyIn table.</summary>
public static partial class MasterQuestPartyInExtension
{
    private static Func<ByteBuffer, MasterQuestPartyIn> converter;

    internal static Func<ByteBuffer, MasterQuestPartyIn> Converter =>
        converter ??= MasterQuestPartyIn.GetRootAsMasterQuestPartyIn;

    public static MasterAssetLoader<MasterQuestPartyIn> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Null, with an error logged, until the table is loaded; the finds below accept that null.
    /// </summary>
    public static MasterQuestPartyIn GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestPartyInRow Find(
        this MasterQuestPartyIn instance,
        Func<MasterQuestPartyInRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestPartyInRow> FindAll(
        this MasterQuestPartyIn instance,
        Func<MasterQuestPartyInRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
