/*
 * Selects the campaigns open at a given time, testing each row's opening and closing values
 * through the shared period check.
 */
using Nemor;

/// <summary>Campaigns are open during their period alone.</summary>
public static partial class MasterCampaignExtension
{
    public static bool IsOpen(this MasterCampaignRow instance, DateTime time) =>
        MasterUtils.IsOpen(time, instance.OpenedAt, instance.ClosedAt);

    public static List<MasterCampaignRow> FindAllIsOpen(this MasterCampaign instance, DateTime time) =>
        instance.FindAll(row => row.IsOpen(time));

    /// <summary>
    /// When several campaigns are open, this returns one; use FindAllIsOpen for all.
    /// </summary>
    public static MasterCampaignRow FindIsOpen(this MasterCampaign instance, DateTime time) =>
        instance.Find(row => row.IsOpen(time));
}
