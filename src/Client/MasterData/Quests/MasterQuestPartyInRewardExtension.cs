/*
 * Connects the QuestPartyInReward table to the shared loader and scans. GetInstance yields the
 * loaded root, or null after logging an error, and the scans take that null as a table without
 * rows.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the QuestPartyInReward table.</summary>
public static partial class MasterQuestPartyInRewardExtension
{
    private static Func<ByteBuffer, MasterQuestPartyInReward> converter;

    /// <summary>
    /// Made on first use, then the same delegate goes to both GetLoader and GetInstance.
    /// </summary>
    internal static Func<ByteBuffer, MasterQuestPartyInReward> Converter =>
        converter ??= MasterQuestPartyInReward.GetRootAsMasterQuestPartyInReward;

    public static MasterAssetLoader<MasterQuestPartyInReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterQuestPartyInReward GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterQuestPartyInRewardRow Find(
        this MasterQuestPartyInReward instance,
        Func<MasterQuestPartyInRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// A new list per call, in table order.
    /// </summary>
    public static List<MasterQuestPartyInRewardRow> FindAll(
        this MasterQuestPartyInReward instance,
        Func<MasterQuestPartyInRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
