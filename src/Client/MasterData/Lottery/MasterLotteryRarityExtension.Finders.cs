/*
 * Finds lottery rarities by group: the group with an item group picks one row, the rarity group
 * alone gives a list of its rows.
 */
using Nemor;

public static partial class MasterLotteryRarityExtension
{
    public static MasterLotteryRarityRow Find(
        this MasterLotteryRarity instance,
        uint groupId,
        uint masterLotteryItemGroupId
    ) => instance.Find(row => row.GroupId == groupId && row.MasterLotteryItemGroupId == masterLotteryItemGroupId);

    public static List<MasterLotteryRarityRow> FindAllByGroupId(this MasterLotteryRarity instance, uint groupId) =>
        instance.FindAll(row => row.GroupId == groupId);
}
