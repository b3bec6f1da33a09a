/*
 * Expands an event's point thresholds into single reward items. EventPointRewardSetting supplies
 * the thresholds, each naming a reward id, and each table row under that id becomes one
 * EventPointReward at that threshold. The result follows the order of the settings and then of the
 * rows; it is not sorted by points.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>One reward item at a point threshold.</summary>
    public class EventPointReward
    {
        public readonly EventPointRewardSetting eventPointRewardSetting;
        public readonly MasterEventPointRewardRow masterEventPointReward;
        public readonly int point;

        public EventPointReward(EventPointRewardSetting setting, MasterEventPointRewardRow masterEventPointReward)
        {
            eventPointRewardSetting = setting;
            this.masterEventPointReward = masterEventPointReward;
            point = setting.point;
        }

        public static List<EventPointReward> CreateEventPointRewards(uint masterEventId) =>
            CreateEventPointRewards(EventPointRewardSetting.CreateEventPointRewardSettings(masterEventId));

        public static List<EventPointReward> CreateEventPointRewards(List<EventPointRewardSetting> settings)
        {
            var rewards = new List<EventPointReward>();
            // Without the table the result is an empty list, not null, so callers can loop over
            // it.
            var table = MasterEventPointRewardExtension.GetInstance();
            if (table == null)
                return rewards;
            // Repeats of one setting row share a reward id, so a row with RepeatCount 9 gives ten
            // settings but needs one table search.
            var cache = new Dictionary<uint, List<MasterEventPointRewardRow>>();
            foreach (var setting in settings)
            {
                uint id = setting.masterEventPointRewardSetting.MasterEventPointRewardId;
                // Two rows under the id of a 500 point setting give two rewards with point 500; an
                // id with no rows adds none.
                foreach (var row in GetMasterEventPointRewards(table, id, cache))
                    rewards.Add(new EventPointReward(setting, row));
            }

            return rewards;
        }

        public static List<MasterEventPointRewardRow> GetMasterEventPointRewards(
            MasterEventPointReward table,
            uint masterEventPointRewardId,
            Dictionary<uint, List<MasterEventPointRewardRow>> cache
        )
        {
            if (!cache.TryGetValue(masterEventPointRewardId, out var rows))
            {
                rows = table.FindAll(masterEventPointRewardId);
                cache[masterEventPointRewardId] = rows;
            }

            // This is the cached list itself, so changing it would change what later settings with
            // the same id receive.
            return rows;
        }
    }
}
