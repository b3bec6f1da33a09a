/*
 * Connects the QuestSupporter table to the shared loader and scans, which the finders by quest
 * level and number build on.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestSupporter table.</summary>
public static partial class MasterQuestSupporterExtension
{
    private static Func<ByteBuffer, MasterQuestSupporter> converter;

    /// <summary>
    /// Both the loader and the root are asked for with this one delegate, created on first use.
    /// </summary>
    internal static Func<ByteBuffer, MasterQuestSupporter> Converter =>
        converter ??= MasterQuestSupporter.GetRootAsMasterQuestSupporter;

    public static MasterAssetLoader<MasterQuestSupporter> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestSupporter GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Stops at the first match in table order, so later duplicates are not seen.
    /// </summary>
    public static MasterQuestSupporterRow Find(
        this MasterQuestSupporter instance,
        Func<MasterQuestSupporterRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestSupporterRow> FindAll(
        this MasterQuestSupporter instance,
        Func<MasterQuestSupporterRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
