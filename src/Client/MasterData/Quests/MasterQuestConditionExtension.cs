/*
 * Connects the QuestCondition table to TableExtension, which receives the cached root reader and,
 * for searches, a row count and a row getter. The overloads taking a quest id wrap their keys in a
 * test and call the predicate versions here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestCondition table.</summary>
public static partial class MasterQuestConditionExtension
{
    private static Func<ByteBuffer, MasterQuestCondition> converter;

    internal static Func<ByteBuffer, MasterQuestCondition> Converter =>
        converter ??= MasterQuestCondition.GetRootAsMasterQuestCondition;

    public static MasterAssetLoader<MasterQuestCondition> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestCondition GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestConditionRow Find(
        this MasterQuestCondition instance,
        Func<MasterQuestConditionRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The null-conditional count turns a null table into 0 rows.
    /// </summary>
    public static List<MasterQuestConditionRow> FindAll(
        this MasterQuestCondition instance,
        Func<MasterQuestConditionRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
