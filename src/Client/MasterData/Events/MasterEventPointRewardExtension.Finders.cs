/*
 * Searches reward rows by key: the id alone selects a group, and the number picks one row within
 * it.
 */
using Nemor;

public static partial class MasterEventPointRewardExtension
{
    public static MasterEventPointRewardRow Find(this MasterEventPointReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterEventPointRewardRow> FindAll(this MasterEventPointReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
