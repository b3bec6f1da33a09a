/*
 * Gives access to the QuestSeason table: the converter reads the FlatBuffers root, the shared
 * loader holds it, and the finds walk its rows by index. Nothing found is null from Find and an
 * empty list from FindAll.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestSeason table.</summary>
public static partial class MasterQuestSeasonExtension
{
    private static Func<ByteBuffer, MasterQuestSeason> converter;

    internal static Func<ByteBuffer, MasterQuestSeason> Converter =>
        converter ??= MasterQuestSeason.GetRootAsMasterQuestSeason;

    public static MasterAssetLoader<MasterQuestSeason> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Reads the asset already in the loader and starts no load itself; without one it logs an
    /// error and returns null.
    /// </summary>
    public static MasterQuestSeason GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestSeasonRow Find(
        this MasterQuestSeason instance,
        Func<MasterQuestSeasonRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The caller may change the returned list, since it is built anew.
    /// </summary>
    public static List<MasterQuestSeasonRow> FindAll(
        this MasterQuestSeason instance,
        Func<MasterQuestSeasonRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterQuestSeasonRow Find(this MasterQuestSeason instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
