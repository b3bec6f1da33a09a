/*
 * Finds common rewards by id: all rows sharing it, or the one that also has the given number.
 */
using Nemor;

public static partial class MasterCommonRewardExtension
{
    public static MasterCommonRewardRow Find(this MasterCommonReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterCommonRewardRow> FindAll(this MasterCommonReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
