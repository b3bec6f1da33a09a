/*
 * Picks the loading tips open at a given time, leaving the window test to MasterUtils.IsOpen.
 */
using Nemor;

public static partial class MasterTipsLoadingBundleExtension
{
    public static List<MasterTipsLoadingBundleRow> GetActiveTips(
        this MasterTipsLoadingBundle instance,
        DateTime time
    ) => instance.FindAll(row => MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt));
}
