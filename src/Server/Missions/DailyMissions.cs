using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>Counts a daily action and names the daily missions of its kind that it completed today.</summary>
static class DailyMissions
{
    const int Target = 1;

    public static uint[] Count(PlayerState player, Catalogue catalogue, string type, DateTimeOffset now)
    {
        var before = DailyCounts.Of(player, type, now);
        DailyCounts.Add(player, type, now);
        if (before >= Target)
            return [];
        return
        [
            .. catalogue
                .Rows("DailyMission")
                .Where(row => row.Text("type") == type && Periods.IsOpen(row, now))
                .Select(row => row.UInt("id")),
        ];
    }
}
