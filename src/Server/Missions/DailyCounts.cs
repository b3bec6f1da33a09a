using System.Globalization;
using Server.Players;

namespace Server.Missions;

/// <summary>What a player did today (Japan time, the day turning at midnight), for the daily missions, and which of
/// today's completed missions an answer has told the player of.</summary>
static class DailyCounts
{
    public const string AllComplete = "MISSION_ALL_COMPLETE";
    const int Target = 1;
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static void Add(PlayerState player, string type, DateTimeOffset now)
    {
        Today(player, now);
        player.dailyCounts[type] = player.dailyCounts.GetValueOrDefault(type) + 1;
    }

    /// <summary>Counts the action and answers the daily missions that it has just completed and that no answer told
    /// yet: each asks for one action a day, so only the day's first completes those of its kind, and the one that
    /// completes the last of them completes the all-complete mission too.</summary>
    public static uint[] AddCompleting(PlayerState player, Master.Catalogue catalogue, string type, DateTimeOffset now)
    {
        var before = Complete(catalogue, player, now).ToHashSet();
        Add(player, type, now);
        return Tell(player, Complete(catalogue, player, now).Where(id => !before.Contains(id)));
    }

    /// <summary>Today's completed missions, not received, that no answer has told of yet; they count as told now.</summary>
    public static uint[] Untold(Master.Catalogue catalogue, PlayerState player, DateTimeOffset now) =>
        Tell(player, Complete(catalogue, player, now));

    static uint[] Tell(PlayerState player, IEnumerable<uint> completed)
    {
        var told = player.dailyToldIds.ToHashSet();
        var news = completed.Where(told.Add).ToArray();
        player.dailyToldIds.AddRange(news);
        return news;
    }

    static IEnumerable<uint> Complete(Master.Catalogue catalogue, PlayerState player, DateTimeOffset now) =>
        Progresses(catalogue, player, now)
            .Where(mission => mission.progress >= mission.max_progress)
            .Select(mission => mission.master_daily_mission_id);

    /// <summary>Today's daily missions in the order of their rows, those received today left out. Each asks for one
    /// action of its kind; the all-complete mission waits for the others.</summary>
    public static List<DailyMissionProgressStruct> Progresses(
        Master.Catalogue catalogue,
        PlayerState player,
        DateTimeOffset now
    )
    {
        DailyReceipts.Today(player, now);
        var rows = catalogue.Rows("DailyMission");
        var others = rows.Where(row => row.Text("type") != AllComplete)
            .Select(row => new DailyMissionProgressStruct
            {
                master_daily_mission_id = row.UInt("id"),
                progress = Math.Min(Of(player, row.Text("type"), now), Target),
                max_progress = Target,
            })
            .ToList();
        var done = others.Count(mission => mission.progress >= mission.max_progress);
        var all = rows.Where(row => row.Text("type") == AllComplete)
            .Select(row => new DailyMissionProgressStruct
            {
                master_daily_mission_id = row.UInt("id"),
                progress = done,
                max_progress = others.Count,
            });
        var progresses = others.Concat(all).ToDictionary(mission => mission.master_daily_mission_id);
        return
        [
            .. rows.Select(row => progresses[row.UInt("id")])
                .Where(mission => !player.dailyReceivedIds.Contains(mission.master_daily_mission_id)),
        ];
    }

    public static int Of(PlayerState player, string type, DateTimeOffset now)
    {
        Today(player, now);
        return player.dailyCounts.GetValueOrDefault(type);
    }

    // A new day starts every count again, and its completions are news again.
    static void Today(PlayerState player, DateTimeOffset now)
    {
        var day = now.ToOffset(JapanOffset).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (player.dailyCountsDay == day)
            return;
        player.dailyCountsDay = day;
        player.dailyCounts.Clear();
        player.dailyToldIds.Clear();
    }
}
