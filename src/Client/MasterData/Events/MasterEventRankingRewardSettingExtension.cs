/*
 * Connects the MasterEventRankingRewardSetting table to TableExtension. The table reaches callers
 * through GetLoader or GetInstance, and rows are then selected by predicate; the search by event
 * id uses the same path.
 */
using Google.FlatBuffers;
using Nemor;

/// <summary>Lookups over the EventRankingRewardSetting table.</summary>
public static partial class MasterEventRankingRewardSettingExtension
{
    private static Func<ByteBuffer, MasterEventRankingRewardSetting> converter;

    internal static Func<ByteBuffer, MasterEventRankingRewardSetting> Converter =>
        converter ??= MasterEventRankingRewardSetting.GetRootAsMasterEventRankingRewardSetting;

    public static MasterAssetLoader<MasterEventRankingRewardSetting> GetLoader() => TableExtension.GetLoader(Converter);

    public static MasterEventRankingRewardSetting GetInstance() => TableExtension.GetInstance(Converter);

    public static MasterEventRankingRewardSettingRow Find(
        this MasterEventRankingRewardSetting instance,
        Func<MasterEventRankingRewardSettingRow, bool> predicate
    ) => TableExtension.Find(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);

    /// <summary>
    /// For a null table the count is 0, and the row reader is static, so it works only on the table
    /// and index handed to it.
    /// </summary>
    public static List<MasterEventRankingRewardSettingRow> FindAll(
        this MasterEventRankingRewardSetting instance,
        Func<MasterEventRankingRewardSettingRow, bool> predicate
    ) => TableExtension.FindAll(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i), predicate);
}
