using Engine;
using Nemor;

public partial class GameData
{
    /// <summary>
    /// A login bonus in force: the player's progress joined with the bonus, the lap (seven days) in force, the days
    /// of this lap and the next, and today's day.
    /// </summary>
    public class LoginBonus
    {
        private const uint DaysPerLap = 7;

        /// <summary>One day of a lap and its reward.</summary>
        public class LapDetail(
            MasterLoginBonusLapDetailRow masterLoginBonusLapDetail,
            MasterLoginBonusRewardRow masterLoginBonusReward
        )
        {
            public MasterLoginBonusLapDetailRow masterLoginBonusLapDetail { get; } = masterLoginBonusLapDetail;
            public MasterLoginBonusRewardRow masterLoginBonusReward { get; } = masterLoginBonusReward;
        }

        public MasterLoginBonusRow masterLoginBonus { get; private set; }
        public MasterLoginBonusLapRow masterLoginBonusLap { get; private set; }
        public LapDetail[] lapDetails { get; private set; }

        /// <summary>The days of the next lap, or null when no lap row covers it.</summary>
        public LapDetail[] nextLapDetails { get; private set; }
        public LapDetail currentLapDetail { get; private set; }
        public LoginBonusStruct server { get; private set; }

        /// <summary>The entry, or null (with the cause logged) when a row it needs is missing.</summary>
        public static LoginBonus CreateInstance(
            MasterLoginBonus bonuses,
            MasterLoginBonusLap laps,
            MasterLoginBonusLapDetail lapDetails,
            MasterLoginBonusReward rewards,
            LoginBonusStruct server
        )
        {
            var bonus = bonuses.Find(server.master_login_bonus_id);
            if (bonus == null)
                return Missing(Format("[LoginBonus/id]{0} not found", server.master_login_bonus_id));
            // Unsigned on purpose: a day count of 0 wraps to a lap that only an open-ended lap row covers.
            var lap = unchecked((server.day_count - 1) / DaysPerLap + 1);
            var day = unchecked((server.day_count - 1) % DaysPerLap + 1);

            var lapRow = GetLoginBonusLapRow(laps, bonus, lap);
            if (lapRow == null)
                return Missing("[LoginBonusLap]not data");
            var days = CreateLapDetails(lapDetails, rewards, lapRow);
            if (days == null)
                return null;
            // The causes are reported in the order bonus, lap, a reward of either lap, today's day: the next lap's
            // days are joined before today is looked for, so a missing reward there is the cause logged.
            LapDetail[] nextDays = null;
            var nextLapRow = GetLoginBonusLapRow(laps, bonus, unchecked(lap + 1));
            if (nextLapRow != null)
            {
                nextDays = CreateLapDetails(lapDetails, rewards, nextLapRow);
                if (nextDays == null)
                    return null;
            }
            var today = GetCurrentLapDetail(days, day);
            if (today == null)
                return Missing(Format("[LoginBonusLapDetail/day_count]{0} not found", day));
            return new LoginBonus
            {
                masterLoginBonus = bonus,
                masterLoginBonusLap = lapRow,
                lapDetails = days,
                nextLapDetails = nextDays,
                currentLapDetail = today,
                server = server,
            };
        }

        // The first lap row of the bonus that covers the lap; an end of 0 means open-ended.
        private static MasterLoginBonusLapRow GetLoginBonusLapRow(
            MasterLoginBonusLap laps,
            MasterLoginBonusRow bonus,
            uint lap
        ) =>
            laps.FindAllByMasterLoginBonusId(bonus.Id)
                .FirstOrDefault(row => row.StartLap <= lap && (row.EndLap == 0 || row.EndLap >= lap));

        private static LapDetail[] CreateLapDetails(
            MasterLoginBonusLapDetail lapDetails,
            MasterLoginBonusReward rewards,
            MasterLoginBonusLapRow lapRow
        )
        {
            var days = new List<LapDetail>();
            for (var i = 0; i < lapDetails.DataLength; i++)
            {
                var detail = lapDetails.GetData(i);
                if (detail.MasterLoginBonusLapId != lapRow.Id)
                    continue;
                var reward = rewards.Find(detail.MasterLoginBonusRewardId);
                if (reward == null)
                    return Missing<LapDetail[]>(
                        Format("[LoginBonusReward/id]{0} not found", detail.MasterLoginBonusRewardId)
                    );
                days.Add(new LapDetail(detail, reward));
            }
            return days.ToArray();
        }

        private static LapDetail GetCurrentLapDetail(LapDetail[] days, uint day) =>
            days.FirstOrDefault(d => d.masterLoginBonusLapDetail.DayCount == day);

        private static LoginBonus Missing(string message) => Missing<LoginBonus>(message);

        private static T Missing<T>(string message)
            where T : class
        {
            Log.Error(message);
            return null;
        }
    }
}
