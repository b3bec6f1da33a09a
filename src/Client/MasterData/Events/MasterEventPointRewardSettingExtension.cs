/*
 * Connects the MasterEventPointRewardSetting table to TableExtension. Converter feeds loading and
 * instance access; the predicate searches feed the event id searches and, through them,
 * GetNextReward.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventPointRewardSetting table.</summary>
public static partial class MasterEventPointRewardSettingExtension
{
    private static Func<ByteBuffer, MasterEventPointRewardSetting> converter;

    internal static Func<ByteBuffer, MasterEventPointRewardSetting> Converter =>
        converter ??= MasterEventPointRewardSetting.GetRootAsMasterEventPointRewardSetting;

    public static MasterAssetLoader<MasterEventPointRewardSetting> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventPointRewardSetting GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventPointRewardSettingRow Find(
        this MasterEventPointRewardSetting instance,
        Func<MasterEventPointRewardSettingRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// GetNextReward sorts the list it gets through this method, so the result must stay a list
    /// that the caller may reorder without disturbing anyone else.
    /// </summary>
    public static List<MasterEventPointRewardSettingRow> FindAll(
        this MasterEventPointRewardSetting instance,
        Func<MasterEventPointRewardSettingRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
