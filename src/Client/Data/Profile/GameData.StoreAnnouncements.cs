public partial class GameData
{
    /// <summary>Whether the announcements should be offered: something new, a pop-up, or a new Japan-time day.</summary>
    public static bool HasNewAnnouncement(DateTime utc) => announcementCache.Validation(utc);

    public static bool HasForcePopupAnnouncement() => announcementCache.hasForcePopup;

    /// <summary>
    /// The ids of the announcements that must pop up, in the order of the last list; none before the first list,
    /// which leaves no pop-up list to read.
    /// </summary>
    public static List<uint> GetForcePopupAnnouncementIdList() =>
        announcementCache.GetPopupList()?.Select(a => a.id).ToList() ?? [];

    /// <summary>Remembers that the player looked at the announcements at this time.</summary>
    public static void NotifyAnnouncementCheck(DateTime time) => announcementCache.NotifyCheck(time);
}
