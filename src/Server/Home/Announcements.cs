namespace Server.Home;

/// <summary>
/// The announcements the local server publishes, each with a page under "web/announcement/{id}": the lantern
/// festival, which pops up by force with the day's first home answer, and the caravan's welcome. Later answers of
/// the day carry it without the flag, so a player who comes back home is not shown it again.
/// </summary>
static class Announcements
{
    public static AnnouncementStruct[] List(bool forcePopups) =>
        [
            new AnnouncementStruct
            {
                id = 1,
                update_count = 1,
                is_force_popup = forcePopups,
            },
            new AnnouncementStruct
            {
                id = 2,
                update_count = 1,
                is_force_popup = false,
            },
        ];
}
