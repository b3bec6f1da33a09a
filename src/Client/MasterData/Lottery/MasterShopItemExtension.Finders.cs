/*
 * Lists the shop items whose period, judged by MasterUtils.IsOpen, contains the given time.
 */
using Nemor;

public static partial class MasterShopItemExtension
{
    public static List<MasterShopItemRow> GetActiveItems(this MasterShopItem instance, DateTime time) =>
        instance.FindAll(row => MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt));
}
