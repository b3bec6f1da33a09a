using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>
/// The cumulative missions a player has newly reached: open now, their parent (if any) reported by an earlier answer
/// or received, their progress at the target, and neither reported nor received yet. Each is reported once, by the
/// answer that first finds it reached.
/// </summary>
static class MissionCompletions
{
    public static uint[] Newly(Catalogue catalogue, PlayerState player, DateTimeOffset now)
    {
        var newly = new List<uint>();
        var reported = player.completedMissionIds.ToHashSet();
        // A mission the player has already received from the list was finished before this action: it is no news.
        var received = player.receivedMissionIds.ToHashSet();
        foreach (var row in catalogue.Rows("Mission"))
        {
            var id = row.UInt("id");
            if (reported.Contains(id) || received.Contains(id) || !Periods.IsOpen(row, now))
                continue;
            var parent = row.UInt("parent_master_mission_id");
            if (parent != 0 && !reported.Contains(parent) && !received.Contains(parent))
                continue;
            var progress = MissionProgress.Of(player, row);
            if (progress.progress < progress.max_progress)
                continue;
            player.completedMissionIds.Add(id);
            newly.Add(id);
        }
        return [.. newly];
    }

    /// <summary>Keeps every mission the player has reached now as reported, the ones chained after them that it has
    /// reached too, so that no answer tells any of them as newly completed.</summary>
    public static void TakeAsKnown(Catalogue catalogue, PlayerState player, DateTimeOffset now)
    {
        while (Newly(catalogue, player, now).Length > 0)
            continue;
    }
}
