using Server.Api;
using Server.Players;

namespace Server.Events;

/// <summary>A player's standing in an event: the points earned and the player's own ranking row.</summary>
static class EventRoutes
{
    public static void Add(RouteTable table) => table.Get(ApiRoutes.Event, Event);

    static object Event(RequestContext context)
    {
        var id = context.UIntArgument(0);
        if (!context.Catalogue.Rows("Event").Any(row => row.UInt("id") == id))
            throw ApiFailure.Impossible("No such event.");
        var player = context.Player();
        var points = EventPoints.Of(player, id);
        context.Save(player);
        var ranked = context
            .Catalogue.Rows("Event")
            .Any(row => row.UInt("id") == id && row.Text("type") is "RANKING" or "RANKING_NO_POINT");
        return new EventSuccessResponsePayload
        {
            data = new EventDataStruct
            {
                event_point = points,
                event_ranking = ranked ? Ranking(context, player, points) : new EventRankingStruct(),
            },
        };
    }

    // The player's place among every player of this server by total points; an empty row (player id 0) when the
    // event ranks nobody.
    static EventRankingStruct Ranking(RequestContext context, PlayerState player, EventPointStruct points)
    {
        var ahead = context
            .Players.All()
            .Count(other =>
                other.profile.id != player.profile.id
                && other.eventPoints.Any(held =>
                    held.master_event_id == points.master_event_id && held.total_point > points.total_point
                )
            );
        return new()
        {
            player_id = player.profile.id,
            player_name = player.profile.name,
            player_rank = player.profile.rank,
            master_title_id = player.profile.master_title_id,
            master_emblem_id = player.profile.master_emblem_id,
            score = points.total_point,
            rank = (uint)ahead + 1,
            party = new EventRankingPartyStruct(),
        };
    }
}
