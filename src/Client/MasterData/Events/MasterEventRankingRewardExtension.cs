/*
 * Connects the MasterEventRankingReward table to TableExtension. Loading and instance access share
 * one root reader, and the searches by id and number run through the predicate overloads.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventRankingReward table.</summary>
public static partial class MasterEventRankingRewardExtension
{
    private static Func<ByteBuffer, MasterEventRankingReward> converter;

    /// <summary>
    /// The null-coalescing assignment creates the delegate on the first read only; later reads
    /// return the stored one.
    /// </summary>
    internal static Func<ByteBuffer, MasterEventRankingReward> Converter =>
        converter ??= MasterEventRankingReward.GetRootAsMasterEventRankingReward;

    public static MasterAssetLoader<MasterEventRankingReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventRankingReward GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventRankingRewardRow Find(
        this MasterEventRankingReward instance,
        Func<MasterEventRankingRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterEventRankingRewardRow> FindAll(
        this MasterEventRankingReward instance,
        Func<MasterEventRankingRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
