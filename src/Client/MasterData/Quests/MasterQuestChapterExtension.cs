/*
 * Connects the QuestChapter table to TableExtension, with a cached root reader for the loader and
 * the instance. Rows can be searched with a caller's test or by chapter id. The id overload
 * repeats the call to TableExtension with its own test, so a change to the predicate Find does not
 * reach it.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestChapter table.</summary>
public static partial class MasterQuestChapterExtension
{
    private static Func<ByteBuffer, MasterQuestChapter> converter;

    internal static Func<ByteBuffer, MasterQuestChapter> Converter =>
        converter ??= MasterQuestChapter.GetRootAsMasterQuestChapter;

    public static MasterAssetLoader<MasterQuestChapter> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestChapter GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// For a null table the row count passed on is 0.
    /// </summary>
    public static MasterQuestChapterRow Find(
        this MasterQuestChapter instance,
        Func<MasterQuestChapterRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestChapterRow> FindAll(
        this MasterQuestChapter instance,
        Func<MasterQuestChapterRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>The first row whose Id equals the argument.</summary>
    public static MasterQuestChapterRow Find(this MasterQuestChapter instance, uint id) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), row => row.Id == id);
}
