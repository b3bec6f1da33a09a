/*
 * Turns the server's cumulative, daily and weekly progress lists into maps keyed by master mission
 * id. The payload methods unwrap a response and hand its array to the matching Structs method,
 * which checks its master tables, replaces the map and fills it through the mission class's
 * CreateInstance. A returned null means success, an exception the reason for stopping.
 */
using Nemor;

public partial class GameData
{
    /// <summary>
    /// A null response counts as success and leaves the missions held before; a non-null one must
    /// carry its data.
    /// </summary>
    public System.Exception StoreMissionSuccessResponsePayload(MissionSuccessResponsePayload response) =>
        response == null ? null : StoreMissionStructs(response.data.mission_progresses);

    public System.Exception StoreDailyMissionSuccessResponsePayload(DailyMissionSuccessResponsePayload response) =>
        response == null ? null : StoreDailyMissionStructs(response.data.daily_mission_progresses);

    public System.Exception StoreWeeklyMissionSuccessResponsePayload(WeeklyMissionSuccessResponsePayload response) =>
        response == null ? null : StoreWeeklyMissionStructs(response.data.weekly_mission_progresses);

    // The three lists: a new map each time; the first record of a master id wins.

    public System.Exception StoreMissionStructs(MissionProgressStruct[] progresses)
    {
        var table = MasterMissionExtension.GetLoader().asset;
        if (table == null)
            return Exception("MasterMissionが読み込まれていません");
        var rewards = MasterMissionRewardExtension.GetLoader().asset;
        if (rewards == null)
            return Exception("MasterMissionRewardが読み込まれていません");
        // Replaced after the table checks, so a missing table keeps the old map. The receipt code
        // later removes received ids from this map and adds new missions to it.
        missions = new Dictionary<uint, Mission>();
        foreach (var server in progresses)
        {
            var mission = Mission.CreateInstance(table, rewards, server);
            if (mission == null)
                return Exception("failed to create mission data.");
            missions.TryAdd(mission.masterMission.Id, mission);
        }
        return null;
    }

    /// <summary>
    /// Takes the same steps as the cumulative list, with its own mission table but the same reward
    /// table. The array must not be null; an empty one leaves an empty map.
    /// </summary>
    public System.Exception StoreDailyMissionStructs(DailyMissionProgressStruct[] progresses)
    {
        var table = MasterDailyMissionExtension.GetLoader().asset;
        if (table == null)
            return Exception("MasterDailyMissionが読み込まれていません");
        var rewards = MasterMissionRewardExtension.GetLoader().asset;
        if (rewards == null)
            return Exception("MasterMissionRewardが読み込まれていません");
        dailyMissions = new Dictionary<uint, DailyMission>();
        foreach (var server in progresses)
        {
            var mission = DailyMission.CreateInstance(table, rewards, server);
            if (mission == null)
                return Exception("failed to create daily mission data.");
            dailyMissions.TryAdd(mission.masterDailyMission.Id, mission);
        }
        return null;
    }

    public System.Exception StoreWeeklyMissionStructs(WeeklyMissionProgressStruct[] progresses)
    {
        var table = MasterWeeklyMissionExtension.GetLoader().asset;
        if (table == null)
            return Exception("MasterWeeklyMissionが読み込まれていません");
        var rewards = MasterMissionRewardExtension.GetLoader().asset;
        if (rewards == null)
            return Exception("MasterMissionRewardが読み込まれていません");
        weeklyMissions = new Dictionary<uint, WeeklyMission>();
        foreach (var server in progresses)
        {
            var mission = WeeklyMission.CreateInstance(table, rewards, server);
            // The new map is already in place here, so missions added before a failing record stay
            // and later ones are not reached: if the second of three fails, one remains.
            if (mission == null)
                return Exception("failed to create weekly mission data");
            weeklyMissions.TryAdd(mission.masterWeeklyMission.Id, mission);
        }
        return null;
    }
}
