/*
 * Narrows the predicate scans to a reward id, where one id can cover several rows told apart by
 * number.
 */
using Nemor;

public static partial class MasterQuestPartyInRewardExtension
{
    public static MasterQuestPartyInRewardRow Find(this MasterQuestPartyInReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterQuestPartyInRewardRow> FindAll(this MasterQuestPartyInReward instance, uint id) =>
        instance.FindAll(row => row.Id == id);
}
