/*
 * Connects the MissionReward table to the shared loader and predicate scans that its finders by id
 * and number use.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the MissionReward table.</summary>
public static partial class MasterMissionRewardExtension
{
    private static Func<ByteBuffer, MasterMissionReward> converter;

    /// <summary>
    /// Created on first use and kept for the loader and root lookups.
    /// </summary>
    internal static Func<ByteBuffer, MasterMissionReward> Converter =>
        converter ??= MasterMissionReward.GetRootAsMasterMissionReward;

    public static MasterAssetLoader<MasterMissionReward> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterMissionReward GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterMissionRewardRow Find(
        this MasterMissionReward instance,
        Func<MasterMissionRewardRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// The list belongs to the caller; no later call returns the same one.
    /// </summary>
    public static List<MasterMissionRewardRow> FindAll(
        this MasterMissionReward instance,
        Func<MasterMissionRewardRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
