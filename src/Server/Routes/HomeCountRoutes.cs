using Server.Api;

namespace Server.Routes;

/// <summary>The home's counters after the player read the news: the announcements, the unread ones and the gifts.</summary>
static class HomeCountRoutes
{
    public static void Add(RouteTable table) => table.Get(ApiRoutes.HomeCount, Count);

    // No gifts are kept and reading is not tracked yet, so the counters are zero beside the published list.
    static object Count(RequestContext context)
    {
        context.Player();
        return new HomeCountGetSuccessResponsePayload
        {
            data = new HomeCountGetDataStruct
            {
                announcements = Announcements.List(forcePopups: false),
                unread_count = 0,
                unreceived_count = 0,
            },
        };
    }
}
