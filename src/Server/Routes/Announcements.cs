namespace Server.Routes;

/// <summary>
/// The announcements the local server publishes, each with a page under "web/announcement/{id}": the lantern
/// festival, which pops up by force, and the caravan's welcome.
/// </summary>
static class Announcements
{
    public static AnnouncementStruct[] List() =>
        [
            new AnnouncementStruct
            {
                id = 1,
                update_count = 1,
                is_force_popup = true,
            },
            new AnnouncementStruct
            {
                id = 2,
                update_count = 1,
                is_force_popup = false,
            },
        ];
}
