using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>Counts an action towards the week's drawn missions of its kind; a mission that reaches its target completes.</summary>
static class WeeklyCounts
{
    /// <summary>Adds <paramref name="count"/> to every open weekly mission of <paramref name="type"/>; returns the ids
    /// of those it completed, for the answer to tell.</summary>
    public static uint[] Add(PlayerState player, Catalogue catalogue, string type, int count, DateTimeOffset now) =>
        WeeklyMissions.Tell(player, Count(player, catalogue, type, count, now));

    /// <summary>Counts as <see cref="Add"/> does, for an answer that tells no weekly missions: what it completes is
    /// left for the home to tell.</summary>
    public static uint[] Count(PlayerState player, Catalogue catalogue, string type, int count, DateTimeOffset now)
    {
        // An action early in a new week counts towards this week's chain, never towards last week's missions.
        WeeklyMissions.ThisWeek(player, now);
        if (count <= 0)
            return [];
        var kinds = catalogue
            .Rows("WeeklyMission")
            .Where(row => row.Text("type") == type)
            .Select(row => row.UInt("id"))
            .ToHashSet();
        var completed = new List<uint>();
        foreach (var mission in player.weeklyMissions)
        {
            if (mission.is_complete || mission.is_retired || !kinds.Contains(mission.master_weekly_mission_id))
                continue;
            mission.progress = (int)Math.Min((long)mission.progress + count, mission.max_progress);
            if (mission.progress < mission.max_progress)
                continue;
            mission.is_complete = true;
            completed.Add(mission.master_weekly_mission_id);
        }
        return [.. completed];
    }
}
