/*
 * Connects the Reward table to the shared loader and predicate scans, which the find by reward
 * type uses.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the Reward table.</summary>
public static partial class MasterRewardExtension
{
    private static Func<ByteBuffer, MasterReward> converter;

    internal static Func<ByteBuffer, MasterReward> Converter => converter ??= MasterReward.GetRootAsMasterReward;

    public static MasterAssetLoader<MasterReward> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Null, with an error logged, if the table is not loaded.
    /// </summary>
    public static MasterReward GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Gives null when no row matches, so check before reading fields.
    /// </summary>
    public static MasterRewardRow Find(this MasterReward instance, Func<MasterRewardRow, bool> predicate) =>
        TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterRewardRow> FindAll(this MasterReward instance, Func<MasterRewardRow, bool> predicate) =>
        TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
