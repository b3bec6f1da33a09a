/*
 * Joins the server's mission progress records with master data, with one nested class for each of
 * the cumulative, daily and weekly kinds. Each CreateInstance finds the mission row by the
 * record's master id, then lets FirstReward pick the reward row. The two lookups fail differently:
 * without the mission row there is no object and the store methods stop with an error, while a
 * missing reward row is only logged and the object is still built.
 */
using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>One cumulative mission: its progress joined with its master row and first reward row.</summary>
    public class Mission
    {
        public MasterMissionRow masterMission { get; private set; }

        /// <summary>The first reward row of the mission, or null when the reward table has none.</summary>
        public MasterMissionRewardRow masterMissionReward { get; private set; }
        public MissionProgressStruct server { get; private set; }

        /// <summary>
        /// Progress 3 of 3 is complete, 2 of 3 is not. The receipt code reads this to pick, from
        /// the missions it has just added, those to report as completed.
        /// </summary>
        public bool isComplete => server.progress >= server.max_progress;

        public static Mission CreateInstance(
            MasterMission missions,
            MasterMissionReward rewards,
            MissionProgressStruct server
        )
        {
            var row = missions.Find(server.master_mission_id);
            if (row == null)
            {
                Log.Error(Format("[Mission/id]{0} not found", server.master_mission_id));
                return null;
            }
            return new Mission
            {
                masterMission = row,
                masterMissionReward = FirstReward(rewards, row.MasterMissionRewardId),
                server = server,
            };
        }
    }

    /// <summary>One daily mission: its progress joined with its master row and first reward row.</summary>
    public class DailyMission
    {
        public MasterDailyMissionRow masterDailyMission { get; private set; }
        /// <summary>
        /// Null when the reward table has no row for the mission's reward id, so readers must check
        /// it.
        /// </summary>
        public MasterMissionRewardRow masterMissionReward { get; private set; }
        public DailyMissionProgressStruct server { get; private set; }

        /// <summary>
        /// Compares the counts alone and says nothing about whether the reward was taken, unlike
        /// the weekly property, which rules that out.
        /// </summary>
        public bool isComplete => server.progress >= server.max_progress;

        public static DailyMission CreateInstance(
            MasterDailyMission missions,
            MasterMissionReward rewards,
            DailyMissionProgressStruct server
        )
        {
            var row = missions.Find(server.master_daily_mission_id);
            if (row == null)
            {
                Log.Error(Format("[DailyMission/id]{0} not found", server.master_daily_mission_id));
                return null;
            }
            return new DailyMission
            {
                masterDailyMission = row,
                masterMissionReward = FirstReward(rewards, row.MasterMissionRewardId),
                server = server,
            };
        }
    }

    /// <summary>One weekly mission: its progress joined with its master row and first reward row.</summary>
    public class WeeklyMission
    {
        public MasterWeeklyMissionRow masterWeeklyMission { get; private set; }
        public MasterMissionRewardRow masterMissionReward { get; private set; }
        public WeeklyMissionProgressStruct server { get; private set; }

        /// <summary>Completed and its reward not yet taken.</summary>
        public bool isComplete => server.is_complete && !server.is_rewarded;

        public static WeeklyMission CreateInstance(
            MasterWeeklyMission missions,
            MasterMissionReward rewards,
            WeeklyMissionProgressStruct server
        )
        {
            var row = missions.Find(server.master_weekly_mission_id);
            if (row == null)
            {
                Log.Error(Format("[WeeklyMission/id]{0} not found", server.master_weekly_mission_id));
                return null;
            }
            return new WeeklyMission
            {
                masterWeeklyMission = row,
                masterMissionReward = FirstReward(rewards, row.MasterMissionRewardId),
                server = server,
            };
        }
    }

    /// <summary>
    /// Shared by the three kinds, whose rows name their reward by an id in the same table. A reward
    /// id can group several rows: this takes one for the mission object, while the receipt code
    /// goes through all of them with FindAll.
    /// </summary>
    private static MasterMissionRewardRow FirstReward(MasterMissionReward rewards, uint rewardId)
    {
        var reward = rewards.FirstOrDefault(rewardId);
        if (reward == null)
            Log.Error(Format("[MissionReward/id]{0} not found", rewardId));
        return reward;
    }
}
