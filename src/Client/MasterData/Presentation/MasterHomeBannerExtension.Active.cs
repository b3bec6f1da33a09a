/*
 * Selects the home banners to show at a given time and orders them by priority.
 */
using Nemor;

public static partial class MasterHomeBannerExtension
{
    /// <summary>The open banners, highest priority first.</summary>
    public static List<MasterHomeBannerRow> FindActiveBanners(this MasterHomeBanner instance, DateTime time)
    {
        List<MasterHomeBannerRow> banners = instance.FindAll(row =>
            MasterUtils.IsOpen(time, row.OpenedAt, row.ClosedAt)
        );
        // Comparing b with a sorts descending: priorities 1, 5, 3 become 5, 3, 1. Equal priorities
        // have no guaranteed order.
        banners.Sort((a, b) => b.Priority.CompareTo(a.Priority));
        return banners;
    }

    public static bool Validation(this MasterHomeBanner instance, MasterHomeBannerRow row) => true;
}
