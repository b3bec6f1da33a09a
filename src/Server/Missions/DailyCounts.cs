using System.Globalization;
using Server.Players;

namespace Server.Missions;

/// <summary>What a player did today (Japan time, the day turning at midnight), for the daily missions.</summary>
static class DailyCounts
{
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static void Add(PlayerState player, string type, DateTimeOffset now)
    {
        Today(player, now);
        player.dailyCounts[type] = player.dailyCounts.GetValueOrDefault(type) + 1;
    }

    /// <summary>Counts the action and answers the daily missions of its kind that it has just completed: each asks for
    /// one action a day, so only the day's first completes them.</summary>
    public static uint[] AddCompleting(PlayerState player, Master.Catalogue catalogue, string type, DateTimeOffset now)
    {
        var first = Of(player, type, now) == 0;
        Add(player, type, now);
        return first
            ? [.. catalogue.Rows("DailyMission").Where(row => row.Text("type") == type).Select(row => row.UInt("id"))]
            : [];
    }

    public static int Of(PlayerState player, string type, DateTimeOffset now)
    {
        Today(player, now);
        return player.dailyCounts.GetValueOrDefault(type);
    }

    // A new day starts every count again.
    static void Today(PlayerState player, DateTimeOffset now)
    {
        var day = now.ToOffset(JapanOffset).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (player.dailyCountsDay == day)
            return;
        player.dailyCountsDay = day;
        player.dailyCounts.Clear();
    }
}
