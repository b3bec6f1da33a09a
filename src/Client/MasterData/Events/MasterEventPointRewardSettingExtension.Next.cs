/*
 * Finds reward settings by event and works out which one a player's point total is heading for.
 */
using Contracts.Rules;
using Nemor;

public static partial class MasterEventPointRewardSettingExtension
{
    /// <summary>The setting, in number order, that holds the next threshold above the total; null when all are reached.</summary>
    public static MasterEventPointRewardSettingRow GetNextReward(
        this MasterEventPointRewardSetting instance,
        uint masterEventId,
        uint currentTotalPoint
    )
    {
        // GetNextReward sorts this list in place, and the order matters because FirstOrDefault
        // takes the first match.
        List<MasterEventPointRewardSettingRow> settings = instance.FindAll(masterEventId);
        settings.Sort((a, b) => a.Number.CompareTo(b.Number));
        // The comparison is strict: with a last threshold of 500, a total of 499 returns this row,
        // while 500 moves on to the next number. An empty list also gives null.
        return settings.FirstOrDefault(row =>
            EventCalendar.LastThreshold(row.Amount, row.RepeatCount, row.RepeatInterval) > currentTotalPoint
        );
    }

    public static MasterEventPointRewardSettingRow Find(
        this MasterEventPointRewardSetting instance,
        uint masterEventId,
        uint number
    ) => instance.Find(row => row.MasterEventId == masterEventId && row.Number == number);

    public static List<MasterEventPointRewardSettingRow> FindAll(
        this MasterEventPointRewardSetting instance,
        uint masterEventId
    ) => instance.FindAll(row => row.MasterEventId == masterEventId);

    /// <summary>
    /// Same result as FindAll with an event id, under a name that says which id is meant.
    /// </summary>
    public static List<MasterEventPointRewardSettingRow> FindAllByMasterEventId(
        this MasterEventPointRewardSetting instance,
        uint masterEventId
    ) => instance.FindAll(masterEventId);
}
