/*
 * Connects the QuestMission table to TableExtension, with a cached root reader behind the loader
 * and the instance. The overloads taking an id, with or without a number, build a test and pass it
 * to the predicate searches here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestMission table.</summary>
public static partial class MasterQuestMissionExtension
{
    private static Func<ByteBuffer, MasterQuestMission> converter;

    internal static Func<ByteBuffer, MasterQuestMission> Converter =>
        converter ??= MasterQuestMission.GetRootAsMasterQuestMission;

    public static MasterAssetLoader<MasterQuestMission> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestMission GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// The row count is 0 when the table is null.
    /// </summary>
    public static MasterQuestMissionRow Find(
        this MasterQuestMission instance,
        Func<MasterQuestMissionRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestMissionRow> FindAll(
        this MasterQuestMission instance,
        Func<MasterQuestMissionRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
