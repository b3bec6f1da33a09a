/*
 * Finds the first reward row of a type, or null.
 */
using Nemor;

public static partial class MasterRewardExtension
{
    public static MasterRewardRow Find(this MasterReward instance, RewardType rewardType) =>
        instance.Find(row => row.Type == rewardType);
}
