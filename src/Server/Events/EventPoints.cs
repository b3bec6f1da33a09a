using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Events;

/// <summary>The points a cleared quest earns in the open events that count it.</summary>
static class EventPoints
{
    public static void Grant(RequestContext context, PlayerState player, uint questId)
    {
        var rows = context
            .Catalogue.Rows("EventPoint")
            .Where(row => row.UInt("master_quest_id") == questId && Periods.IsOpen(row, context.Now));
        foreach (var row in rows)
        {
            var points = Of(player, row.UInt("master_event_id"));
            var amount = row.UInt("amount");
            points.quest_event_point += amount;
            points.point += amount;
            points.total_point += amount;
        }
    }

    /// <summary>The player's record for an event, made (and kept) at zero when there is none yet.</summary>
    public static EventPointStruct Of(PlayerState player, uint masterEventId)
    {
        var points = player.eventPoints.FirstOrDefault(held => held.master_event_id == masterEventId);
        if (points != null)
            return points;
        points = new EventPointStruct { player_id = (uint)player.profile.id, master_event_id = masterEventId };
        player.eventPoints.Add(points);
        return points;
    }
}
