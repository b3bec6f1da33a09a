using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Missions;

/// <summary>
/// The mission lists: the cumulative missions open now (a chained mission only after its parent), the day's daily
/// missions and the weekly missions drawn this week. Receiving, drawing and retiring come with the mission screen.
/// </summary>
static class MissionRoutes
{
    const string AllComplete = "MISSION_ALL_COMPLETE";
    const int DailyTarget = 1;

    public static void Add(RouteTable table) =>
        table
            .Get(ApiRoutes.Mission, Missions)
            .Get(ApiRoutes.DailyMission, DailyMissions)
            .Get(ApiRoutes.WeeklyMission, WeeklyMissions);

    static object Missions(RequestContext context)
    {
        var player = context.Player();
        var rows = context
            .Catalogue.Rows("Mission")
            .Where(row => row.UInt("parent_master_mission_id") == 0 && Periods.IsOpen(row, context.Now));
        return new MissionSuccessResponsePayload
        {
            data = new MissionDataStruct
            {
                mission_progresses = [.. rows.Select(row => MissionProgress.Of(player, row))],
            },
        };
    }

    // Each daily mission asks for one action of its kind today; the all-complete mission waits for the others.
    static object DailyMissions(RequestContext context)
    {
        var player = context.Player();
        var rows = context.Catalogue.Rows("DailyMission");
        var others = rows.Where(row => row.Text("type") != AllComplete)
            .Select(row => new DailyMissionProgressStruct
            {
                master_daily_mission_id = row.UInt("id"),
                progress = Math.Min(DailyCounts.Of(player, row.Text("type"), context.Now), DailyTarget),
                max_progress = DailyTarget,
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
        context.Save(player);
        return new DailyMissionSuccessResponsePayload
        {
            data = new DailyMissionDataStruct
            {
                daily_mission_progresses = [.. rows.Select(row => Find(row, others, all))],
            },
        };
    }

    static DailyMissionProgressStruct Find(
        Row row,
        List<DailyMissionProgressStruct> others,
        IEnumerable<DailyMissionProgressStruct> all
    ) => others.Concat(all).First(mission => mission.master_daily_mission_id == row.UInt("id"));

    static object WeeklyMissions(RequestContext context) =>
        new WeeklyMissionSuccessResponsePayload
        {
            data = new WeeklyMissionDataStruct { weekly_mission_progresses = [.. context.Player().weeklyMissions] },
        };
}
