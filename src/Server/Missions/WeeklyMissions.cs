using System.Globalization;
using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>
/// The week's mission chain. The start button draws the first two missions of the chain and the two clear-count
/// rewards; each chain mission received or given up brings the next one, up to seven places. A chain mission is
/// complete after one action of its kind this week (a login counts at once); a clear-count reward is complete when
/// enough chain missions were received. The week turns on Monday at midnight, Japan time, and starts the chain
/// again.
/// </summary>
static class WeeklyMissions
{
    public const string CountType = "MISSION_COMPLETE_COUNT";
    public const string LoginType = "LOGIN";
    public const int Places = 7;
    public const int FirstDraw = 2;
    public const int CountRewards = 2;

    /// <summary>How many received chain missions each clear-count reward asks for, in the order of its rows.</summary>
    public static readonly int[] CountTargets = [3, Places];

    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>The Monday that begins the week of <paramref name="now"/>, Japan time.</summary>
    public static string Week(DateTimeOffset now)
    {
        var day = now.ToOffset(JapanOffset).Date;
        var monday = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        return monday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    /// <summary>Forgets last week's chain and counts when the week has turned.</summary>
    public static void ThisWeek(PlayerState player, DateTimeOffset now)
    {
        var week = Week(now);
        if (player.weeklyDrawnWeek == week)
            return;
        player.weeklyDrawnWeek = week;
        player.weeklyMissions.Clear();
        player.weeklyCounts.Clear();
        player.weeklyToldIds.Clear();
    }

    /// <summary>Counts one action of a weekly kind.</summary>
    public static void Add(PlayerState player, string type, DateTimeOffset now)
    {
        ThisWeek(player, now);
        player.weeklyCounts[type] = player.weeklyCounts.GetValueOrDefault(type) + 1;
    }

    /// <summary>Counts one action of a weekly kind; returns the drawn missions that it completed.</summary>
    public static uint[] AddCompleting(Catalogue catalogue, PlayerState player, string type, DateTimeOffset now)
    {
        ThisWeek(player, now);
        var open = player
            .weeklyMissions.Where(entry => !entry.is_complete)
            .Select(entry => entry.master_weekly_mission_id)
            .ToHashSet();
        Add(player, type, now);
        Refresh(player, catalogue);
        return Tell(
            player,
            player
                .weeklyMissions.Where(entry => entry.is_complete && open.Contains(entry.master_weekly_mission_id))
                .Select(entry => entry.master_weekly_mission_id)
        );
    }

    /// <summary>The week's completed missions, not received, that no answer has told of yet, such as a clear-count
    /// reward that a receipt completed or a chain mission counted by an answer that tells no weekly news; they count
    /// as told now.</summary>
    public static uint[] Untold(Catalogue catalogue, PlayerState player, DateTimeOffset now) =>
        Tell(
            player,
            List(catalogue, player, now)
                .Where(entry => entry.is_complete && !entry.is_rewarded)
                .Select(entry => entry.master_weekly_mission_id)
        );

    /// <summary>Keeps the completions that an answer tells as told, and leaves out those told already.</summary>
    public static uint[] Tell(PlayerState player, IEnumerable<uint> completed)
    {
        var told = player.weeklyToldIds.ToHashSet();
        var news = completed.Where(told.Add).ToArray();
        player.weeklyToldIds.AddRange(news);
        return news;
    }

    static IEnumerable<Row> Chain(Catalogue catalogue) =>
        catalogue.Rows("WeeklyMission").Where(row => row.Text("type") != CountType).OrderBy(row => row.UInt("id"));

    /// <summary>Draws the week's first chain missions and the clear-count rewards; false when already drawn.</summary>
    public static bool Draw(Catalogue catalogue, PlayerState player, DateTimeOffset now)
    {
        ThisWeek(player, now);
        if (player.weeklyMissions.Count > 0)
            return false;
        foreach (var row in Chain(catalogue).Take(FirstDraw))
            Append(player, row);
        var counts = catalogue.Rows("WeeklyMission").Where(row => row.Text("type") == CountType).Take(CountRewards);
        var index = 0;
        foreach (var row in counts)
            player.weeklyMissions.Add(
                new WeeklyMissionProgressStruct
                {
                    master_weekly_mission_id = row.UInt("id"),
                    max_progress = CountTargets[index],
                    sort_number = ++index,
                }
            );
        Refresh(player, catalogue);
        return player.weeklyMissions.Count > 0;
    }

    /// <summary>Brings the chain's next mission after one was received or given up, while a place is free.</summary>
    public static WeeklyMissionProgressStruct? Next(Catalogue catalogue, PlayerState player)
    {
        var chain = ChainEntries(catalogue, player).ToList();
        if (chain.Count >= Places)
            return null;
        var drawn = chain.Select(entry => entry.master_weekly_mission_id).ToHashSet();
        var next = Chain(catalogue).FirstOrDefault(row => !drawn.Contains(row.UInt("id")));
        if (next == null)
            return null;
        var entry = Append(player, next, chain.Count + 1);
        Refresh(player, catalogue);
        return entry;
    }

    public static IEnumerable<WeeklyMissionProgressStruct> ChainEntries(Catalogue catalogue, PlayerState player)
    {
        var counts = CountIds(catalogue);
        return player.weeklyMissions.Where(entry => !counts.Contains(entry.master_weekly_mission_id));
    }

    public static bool IsCount(Catalogue catalogue, uint id) => CountIds(catalogue).Contains(id);

    static HashSet<uint> CountIds(Catalogue catalogue) =>
        [.. catalogue.Rows("WeeklyMission").Where(row => row.Text("type") == CountType).Select(row => row.UInt("id"))];

    static WeeklyMissionProgressStruct Append(PlayerState player, Row row, int? place = null)
    {
        var entry = new WeeklyMissionProgressStruct
        {
            master_weekly_mission_id = row.UInt("id"),
            max_progress = 1,
            sort_number = place ?? player.weeklyMissions.Count + 1,
        };
        entry.progress = row.Text("type") == LoginType ? 1 : 0;
        player.weeklyMissions.Add(entry);
        return entry;
    }

    // The progress of each entry from this week's counts; the clear-count rewards from the received chain.
    public static void Refresh(PlayerState player, Catalogue catalogue)
    {
        var counts = CountIds(catalogue);
        var received = player.weeklyMissions.Count(entry =>
            entry.is_rewarded && !counts.Contains(entry.master_weekly_mission_id)
        );
        foreach (var entry in player.weeklyMissions)
        {
            if (entry.is_rewarded || entry.is_retired)
                continue;
            if (counts.Contains(entry.master_weekly_mission_id))
                entry.progress = Math.Min(received, entry.max_progress);
            // A mission's own count may stand higher than the kind's: some actions count on the drawn missions only.
            else if (TypeOf(catalogue, entry) is { } type && type != LoginType)
                entry.progress = Math.Min(
                    Math.Max(entry.progress, player.weeklyCounts.GetValueOrDefault(type)),
                    entry.max_progress
                );
            entry.is_complete = entry.progress >= entry.max_progress;
        }
    }

    static string? TypeOf(Catalogue catalogue, WeeklyMissionProgressStruct entry) =>
        catalogue
            .Rows("WeeklyMission")
            .FirstOrDefault(row => row.UInt("id") == entry.master_weekly_mission_id)
            ?.Text("type");

    /// <summary>Brings the list up to date with the counts, for an answer.</summary>
    public static List<WeeklyMissionProgressStruct> List(Catalogue catalogue, PlayerState player, DateTimeOffset now)
    {
        ThisWeek(player, now);
        Refresh(player, catalogue);
        return player.weeklyMissions;
    }
}
