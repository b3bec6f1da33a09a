using System.Globalization;
using Server.Api;
using Server.Players;

namespace Server.Home;

/// <summary>
/// The home screen's state in one answer. The day's first home call also advances and grants the login bonuses and
/// forces the pop-up announcements; later calls that day send no bonus and force nothing.
/// </summary>
static class HomeRoutes
{
    // The game's day turns at midnight in Japan.
    static readonly TimeSpan DayOffset = TimeSpan.FromHours(9);
    const string DayFormat = "yyyy-MM-dd";

    public static void Add(RouteTable table) => table.Get(ApiRoutes.Home, Home);

    static object Home(RequestContext context)
    {
        var player = context.Player();
        var today = (context.Now + DayOffset).UtcDateTime.ToString(DayFormat, CultureInfo.InvariantCulture);
        LoginBonusStruct[] granted = [];
        var firstToday = player.lastHomeDay != today;
        if (firstToday)
        {
            player.lastHomeDay = today;
            granted = [.. new LoginBonuses(context, player).GrantDay(today)];
        }
        player.profile.last_active_time = context.EpochSeconds;
        var completed = Missions.MissionCompletions.Newly(context.Catalogue, player, context.Now);
        // Reading the daily and weekly lists turns their day and week when due, so they are read before the save.
        var daily = Missions.MissionRoutes.DailyReceivableCount(context, player);
        var weekly = Missions.MissionRoutes.WeeklyReceivableCount(context.Catalogue, player, context.Now);
        // The day's and the week's completions that no earlier answer told of, such as those a receipt completed.
        var dailyNews = Missions.DailyCounts.Untold(context.Catalogue, player, context.Now);
        var weeklyNews = Missions.WeeklyMissions.Untold(context.Catalogue, player, context.Now);
        context.Save(player);
        return new HomeSuccessResponsePayload
        {
            data = new HomeDataStruct
            {
                player = player.profile,
                party_slots = [.. player.partySlots],
                characters = [.. player.characters],
                vek_slots = [.. player.vekSlots],
                veks = [.. player.veks],
                gear_slots = [.. player.gearSlots],
                gears = [.. player.gears],
                variation_slots = [.. player.variationSlots],
                variations = [.. player.variations],
                login_bonus = granted,
                complete_master_mission_ids = completed,
                // The badge counts every complete mission that waits to be received, told as news or not.
                complete_mission_count = Missions.MissionRoutes.ReceivableCount(context.Catalogue, player, context.Now),
                complete_daily_mission_count = daily,
                complete_weekly_mission_count = weekly,
                complete_master_daily_mission_ids = dailyNews,
                complete_master_weekly_mission_ids = weeklyNews,
                gifts = [.. Gifts.Open(player, context.Now)],
                announcements = Announcements.List(forcePopups: firstToday),
                dictionaries = [],
                banners = [],
                follow_count = player.follows.Count,
            },
        };
    }
}
