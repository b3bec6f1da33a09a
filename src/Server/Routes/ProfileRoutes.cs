/*
 * Lets a player read and change what the profile shows and whom it follows. Each of the three
 * subjects has a GET that lists what the player holds and a POST that changes it. The POST
 * handlers check the request against the player's own lists or the known players, and only then
 * alter the PlayerState and save it, so a refused request leaves it as it was. They all answer
 * with an empty list of completed missions.
 */
using Server.Api;
using Server.Players;

namespace Server.Routes;

/// <summary>Emblems and titles (owned ones, and which one the profile shows) and the players one follows.</summary>
static class ProfileRoutes
{
    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.Emblem, Emblems)
            .Post(ApiRoutes.Emblem, ShowEmblem)
            .Get(ApiRoutes.Title, Titles)
            .Post(ApiRoutes.Title, ShowTitle)
            .Get(ApiRoutes.FriendFollow, Follows)
            .Post(ApiRoutes.FriendFollow, Follow);

    static object Emblems(RequestContext context) =>
        new EmblemGetSuccessResponsePayload
        {
            data = new EmblemGetDataStruct { emblems = [.. context.Player().emblems] },
        };

    // Zero shows none; any other id must name an emblem the player owns.
    static object ShowEmblem(RequestContext context)
    {
        var request = context.Read<EmblemPostRequestPayload>();
        var player = context.Player();
        uint master = 0;
        // The request names the player's own copy, but the profile stores the master id behind it:
        // if the owned emblem 12 has master id 305, then 305 is stored. An id that is not in the
        // list throws before the profile is touched.
        if (request.emblem_id != 0)
            master = player.emblems.FirstOrDefault(emblem => emblem.id == request.emblem_id)?.master_emblem_id
                ?? throw ApiFailure.NotOwned("that emblem");
        player.profile.master_emblem_id = master;
        context.Save(player);
        return new EmblemPostSuccessResponsePayload
        {
            data = new EmblemPostDataStruct { complete_master_mission_ids = [] },
        };
    }

    static object Titles(RequestContext context) =>
        new TitleGetSuccessResponsePayload { data = new TitleGetDataStruct { titles = [.. context.Player().titles] } };

    static object ShowTitle(RequestContext context)
    {
        var request = context.Read<TitlePostRequestPayload>();
        var player = context.Player();
        // Works as ShowEmblem does: zero skips the lookup and clears the title, and any other id
        // must be found among the owned titles, whose master id is then stored.
        uint master = 0;
        if (request.title_id != 0)
            master = player.titles.FirstOrDefault(title => title.id == request.title_id)?.master_title_id
                ?? throw ApiFailure.NotOwned("that title");
        player.profile.master_title_id = master;
        context.Save(player);
        return new TitlePostSuccessResponsePayload
        {
            data = new TitlePostDataStruct { complete_master_mission_ids = [] },
        };
    }

    /// <summary>
    /// The ids are sent as text, while the count is a number taken from the same list.
    /// </summary>
    static object Follows(RequestContext context)
    {
        var player = context.Player();
        return new FriendFollowGetSuccessResponsePayload
        {
            data = new FriendFollowGetDataStruct
            {
                player_ids =
                [
                    .. player.follows.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                ],
                follow_count = player.follows.Count,
            },
        };
    }

    static object Follow(RequestContext context)
    {
        var request = context.Read<FriendFollowPostRequestPayload>();
        var player = context.Player();
        // Following oneself and following an unknown id are refused alike, before the follow list
        // is looked at.
        if (request.follow_player_id == player.profile.id || context.Players.Find(request.follow_player_id) == null)
            throw ApiFailure.Impossible("No such player to follow.");
        // Following a player already followed is answered as done: a follow sent again after its answer was lost
        // (and not recognised as a repeat, because another request came between) must not leave the game stuck.
        if (!player.follows.Contains(request.follow_player_id))
        {
            // Tested before the add, so the list can fill up to the capacity but not pass it: with
            // room for 30, the 30th follow is accepted and the 31st refused. A repeated follow
            // skips this test and succeeds even when the list is full.
            if (player.follows.Count >= Ranks.FollowCapacity(context.Catalogue, player))
                throw ApiFailure.Impossible("The follow list is full.");
            player.follows.Add(request.follow_player_id);
            context.Save(player);
        }
        return new FriendFollowPostSuccessResponsePayload
        {
            data = new FriendFollowPostDataStruct { complete_master_mission_ids = [] },
        };
    }
}
