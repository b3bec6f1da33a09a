/*
 * Searches ranking reward rows by key: the id selects a group of rows, and the number picks one of
 * them.
 */
using Nemor;

public static partial class MasterEventRankingRewardExtension
{
    public static MasterEventRankingRewardRow Find(this MasterEventRankingReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterEventRankingRewardRow> FindAll(this MasterEventRankingReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
