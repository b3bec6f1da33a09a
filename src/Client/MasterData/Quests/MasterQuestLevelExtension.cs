/*
 * Connects the QuestLevel table to TableExtension, using a cached root reader for loading and a
 * row getter for access by index. Besides the two predicate searches it offers the rows as a
 * sequence, which GetAll copies into a list.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestLevel table.</summary>
public static partial class MasterQuestLevelExtension
{
    private static Func<ByteBuffer, MasterQuestLevel> converter;

    internal static Func<ByteBuffer, MasterQuestLevel> Converter =>
        converter ??= MasterQuestLevel.GetRootAsMasterQuestLevel;

    public static MasterAssetLoader<MasterQuestLevel> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestLevel GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestLevelRow Find(this MasterQuestLevel instance, Func<MasterQuestLevelRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestLevelRow> FindAll(
        this MasterQuestLevel instance,
        Func<MasterQuestLevelRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// Passes no test, unlike the searches, and gives a count of 0 for a null table.
    /// </summary>
    public static IEnumerable<MasterQuestLevelRow> AsEnumerable(this MasterQuestLevel instance) =>
        TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i));
}
