/*
 * Finds lottery items by group: group and id together pick one row, the group alone gives a list.
 */
using Nemor;

public static partial class MasterLotteryItemExtension
{
    public static MasterLotteryItemRow Find(this MasterLotteryItem instance, uint groupId, uint id) =>
        instance.Find(row => row.GroupId == groupId && row.Id == id);

    public static List<MasterLotteryItemRow> FindAllByGroupId(this MasterLotteryItem instance, uint groupId) =>
        instance.FindAll(row => row.GroupId == groupId);
}
