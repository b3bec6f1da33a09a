/*
 * Connects the CommonReward table to the shared loader and scans, on which the finders by id and
 * number rest.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the CommonReward table.</summary>
public static partial class MasterCommonRewardExtension
{
    private static Func<ByteBuffer, MasterCommonReward> converter;

    internal static Func<ByteBuffer, MasterCommonReward> Converter =>
        converter ??= MasterCommonReward.GetRootAsMasterCommonReward;

    public static MasterAssetLoader<MasterCommonReward> GetLoader() => TableExtension.GetLoader(Converter);

    /// <summary>
    /// Logs an error and returns null when the table is not loaded.
    /// </summary>
    public static MasterCommonReward GetInstance() => TableExtension.GetInstance(Converter);

    /// <summary>
    /// Null means either no match or no table; only the error logged by GetInstance tells the two
    /// apart.
    /// </summary>
    public static MasterCommonRewardRow Find(
        this MasterCommonReward instance,
        Func<MasterCommonRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    public static List<MasterCommonRewardRow> FindAll(
        this MasterCommonReward instance,
        Func<MasterCommonRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
