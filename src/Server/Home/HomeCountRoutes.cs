using Server.Api;
using Server.Players;

namespace Server.Home;

/// <summary>The home's counters after the player read the news: the announcements, the unread ones and the gifts.</summary>
static class HomeCountRoutes
{
    public static void Add(RouteTable table) => table.Get(ApiRoutes.HomeCount, Count);

    // Reading is not tracked yet, so the unread counter is zero beside the published list.
    static object Count(RequestContext context)
    {
        var player = context.Player();
        return new HomeCountGetSuccessResponsePayload
        {
            data = new HomeCountGetDataStruct
            {
                announcements = Announcements.List(forcePopups: false),
                unread_count = 0,
                unreceived_count = Gifts.Open(player, context.Now).Count(),
            },
        };
    }
}
