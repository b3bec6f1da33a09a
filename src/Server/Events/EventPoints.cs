using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Events;

/// <summary>The master ids of the weapons and the gear that one character of a battle carries.</summary>
sealed record Carried(IReadOnlyList<uint> VekIds, IReadOnlyList<uint> GearIds);

/// <summary>
/// The points a cleared quest earns in the open events that count it, raised by the event's bonus on the weapons and
/// gear the battle's characters carry, and the point rewards whose thresholds the new total reaches for the first time.
/// </summary>
static class EventPoints
{
    const string RewardReason = "イベントポイント報酬";

    // A bonus is counted in ten-thousandths of the quest's points.
    const ulong MagnificationBase = 10000;

    // What a bonus row's value names.
    const uint ByVek = 1;
    const uint ByGear = 2;

    public static void Grant(
        RequestContext context,
        PlayerState player,
        uint questId,
        IReadOnlyList<Carried> carried,
        Rewards rewards
    )
    {
        var rows = context
            .Catalogue.Rows("EventPoint")
            .Where(row => row.UInt("master_quest_id") == questId && Periods.IsOpen(row, context.Now));
        foreach (var row in rows)
        {
            var points = Of(player, row.UInt("master_event_id"));
            var bonus = Magnification(context, points.master_event_id, carried);
            var amount = (uint)
                Math.Min(row.UInt("amount") + row.UInt("amount") * bonus / MagnificationBase, uint.MaxValue);
            var before = points.total_point;
            points.quest_event_point += amount;
            points.point += amount;
            points.total_point += amount;
            GrantReached(context, points.master_event_id, before, points.total_point, rewards);
        }
    }

    /// <summary>
    /// The event's bonus for the characters, as their point details show it: for each weapon and each piece of gear
    /// a character carries, the first bonus row of the event that names it; the bonuses found are added up.
    /// </summary>
    static ulong Magnification(RequestContext context, uint masterEventId, IEnumerable<Carried> carried)
    {
        var rows = context
            .Catalogue.Rows("EventPointMagnification")
            .Where(row => row.UInt("master_event_id") == masterEventId)
            .ToList();
        ulong Of(uint type, uint id) =>
            rows.FirstOrDefault(row => row.UInt("type") == type && row.UInt("value") == id)?.UInt("magnification") ?? 0;
        ulong total = 0;
        foreach (var character in carried)
            total +=
                character.VekIds.Aggregate(0UL, (sum, id) => sum + Of(ByVek, id))
                + character.GearIds.Aggregate(0UL, (sum, id) => sum + Of(ByGear, id));
        return total;
    }

    /// <summary>
    /// Every reward whose threshold lies above the total before and at or below the total after: a setting row stands
    /// for the thresholds amount + j × interval, j = 0 to its repeat count.
    /// </summary>
    static void GrantReached(RequestContext context, uint masterEventId, uint before, uint after, Rewards rewards)
    {
        var settings = context
            .Catalogue.Rows("EventPointRewardSetting")
            .Where(row => row.UInt("master_event_id") == masterEventId && Periods.IsOpen(row, context.Now));
        foreach (var setting in settings)
        {
            var times = Crossed(
                setting.UInt("amount"),
                setting.UInt("repeat_count"),
                setting.UInt("repeat_interval"),
                before,
                after
            );
            if (times == 0)
                continue;
            var setId = setting.UInt("master_event_point_reward_id");
            var set = context.Catalogue.Rows("EventPointReward").Where(row => row.UInt("id") == setId).ToList();
            for (var i = 0; i < times; i++)
                foreach (var reward in set)
                    rewards.Grant(reward, RewardReason);
        }
    }

    // Worked out in 64 bits, so a run of thresholds past the 32-bit range is never reached rather than wrapping round;
    // the walk stops at the first threshold beyond the total, and a run without an interval is its one threshold.
    static int Crossed(uint first, uint repeatCount, uint interval, uint before, uint after)
    {
        var count = 0;
        var last = interval == 0 ? 0 : (long)repeatCount;
        for (long j = 0; j <= last; j++)
        {
            var threshold = first + j * interval;
            if (threshold > after)
                break;
            if (threshold > before)
                count++;
        }
        return count;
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
