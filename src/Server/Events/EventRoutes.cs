using Server.Api;

namespace Server.Events;

/// <summary>A player's standing in an event, and the event's ranking page by page, both by the event's one ranking.</summary>
static class EventRoutes
{
    const int MaxPage = 100_000;

    public static void Add(RouteTable table)
    {
        table.Get(ApiRoutes.Event, Event);
        table.Get(ApiRoutes.EventRanking, Ranking);
    }

    static uint EventId(RequestContext context)
    {
        var id = context.UIntArgument(0);
        if (!context.Catalogue.Rows("Event").Any(row => row.UInt("id") == id))
            throw ApiFailure.Impossible("No such event.");
        return id;
    }

    static object Event(RequestContext context)
    {
        var id = EventId(context);
        var player = context.Player();
        var points = EventPoints.Of(player, id);
        context.Save(player);
        return new EventSuccessResponsePayload
        {
            data = new EventDataStruct
            {
                event_point = points,
                event_ranking = EventStandings.IsRanked(context, id)
                    ? EventStandings.Of(context, id).OwnEntry(player)
                    : new EventRankingStruct(),
            },
        };
    }

    // Twenty entries a page in rank order, each with the party of its best run; a page past the end is empty.
    static object Ranking(RequestContext context)
    {
        var id = EventId(context);
        var page = RequestRules.Amount(
            (int)Math.Min(context.UIntQuery(ApiQueries.EventRankingPage), int.MaxValue),
            1,
            MaxPage,
            "page"
        );
        context.Player();
        if (!EventStandings.IsRanked(context, id))
            throw ApiFailure.Impossible("The event ranks nobody.");
        var standings = EventStandings.Of(context, id);
        return new EventRankingSuccessResponsePayload
        {
            data = new EventRankingDataStruct
            {
                ranking = standings.Page((uint)page),
                count = (uint)standings.Count,
                group_id = EventStandings.GroupId,
            },
        };
    }
}
