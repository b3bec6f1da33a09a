/*
 * Finds shop item rewards: id and number together give one row, while the id alone gives a list,
 * despite the shared name.
 */
using Nemor;

public static partial class MasterShopItemRewardExtension
{
    public static MasterShopItemRewardRow Find(this MasterShopItemReward instance, uint id, uint number) =>
        instance.Find(row => row.Id == id && row.Number == number);

    public static List<MasterShopItemRewardRow> Find(this MasterShopItemReward instance, uint masterShopItemRewardId) =>
        instance.FindAll(row => row.Id == masterShopItemRewardId);
}
