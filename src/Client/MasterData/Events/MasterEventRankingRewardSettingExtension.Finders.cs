/*
 * Collects the ranking reward settings whose event id equals the given one.
 */
using Nemor;

public static partial class MasterEventRankingRewardSettingExtension
{
    public static List<MasterEventRankingRewardSettingRow> FindAll(
        this MasterEventRankingRewardSetting instance,
        uint masterEventId
    ) => instance.FindAll(row => row.MasterEventId == masterEventId);
}
