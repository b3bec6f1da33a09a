/*
 * Finds drop rewards by id and number together, or gathers all the rewards that share an id.
 */
using Nemor;

public static partial class MasterDropRewardExtension
{
    public static MasterDropRewardRow Find(this MasterDropReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterDropRewardRow> FindAll(this MasterDropReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
