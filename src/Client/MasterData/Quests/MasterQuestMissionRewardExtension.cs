/*
 * Connects the QuestMissionReward table to TableExtension, which gets a cached root reader for
 * loading and a row getter for searching. The lookups by id and number, and FirstById, all depend
 * on the predicate searches here.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestMissionReward table.</summary>
public static partial class MasterQuestMissionRewardExtension
{
    private static Func<ByteBuffer, MasterQuestMissionReward> converter;

    /// <summary>
    /// Converts the method group to a delegate on first access and reuses it afterwards.
    /// </summary>
    internal static Func<ByteBuffer, MasterQuestMissionReward> Converter =>
        converter ??= MasterQuestMissionReward.GetRootAsMasterQuestMissionReward;

    public static MasterAssetLoader<MasterQuestMissionReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestMissionReward GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestMissionRewardRow Find(
        this MasterQuestMissionReward instance,
        Func<MasterQuestMissionRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterQuestMissionRewardRow> FindAll(
        this MasterQuestMissionReward instance,
        Func<MasterQuestMissionRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
