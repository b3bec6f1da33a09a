/*
 * Turns the setting rows of one event into a flat list of point thresholds, which EventPointReward
 * then pairs with reward items.
 */
using Nemor;

public static partial class QuestGameData
{
    /// <summary>One point threshold of an event's point rewards.</summary>
    public class EventPointRewardSetting
    {
        public readonly MasterEventPointRewardSettingRow masterEventPointRewardSetting;
        public readonly int point;

        public EventPointRewardSetting(MasterEventPointRewardSettingRow masterEventPointRewardSetting, int point)
        {
            this.masterEventPointRewardSetting = masterEventPointRewardSetting;
            this.point = point;
        }

        /// <summary>Each setting row gives its amount and then one threshold per repeat, an interval apart.</summary>
        public static List<EventPointRewardSetting> CreateEventPointRewardSettings(uint masterEventId)
        {
            var settings = new List<EventPointRewardSetting>();
            var table = MasterEventPointRewardSettingExtension.GetInstance();
            if (table == null)
                return settings;
            foreach (var row in table.FindAll(row => row.MasterEventId == masterEventId))
            {
                // The bound is inclusive because pass 0 is the base amount itself. Amount 100,
                // interval 50 and RepeatCount 2 give 100, 150 and 200, while RepeatCount 0 gives
                // just 100. The thresholds of one row stay together, so with several rows the list
                // need not be in ascending order.
                for (uint j = 0; j <= row.RepeatCount; j++)
                    settings.Add(new EventPointRewardSetting(row, (int)(row.Amount + j * row.RepeatInterval)));
            }

            return settings;
        }
    }
}
