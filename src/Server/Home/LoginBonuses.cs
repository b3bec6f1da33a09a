using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Home;

/// <summary>
/// The login bonuses open today. Each counts the days it was received; the day count walks through the bonus's laps
/// in order, the last lap repeating, and each lap's day names its reward.
/// </summary>
sealed class LoginBonuses(RequestContext context, PlayerState player)
{
    public IEnumerable<LoginBonusStruct> GrantDay(string today)
    {
        var catalogue = context.Catalogue;
        var granted = new List<LoginBonusStruct>();
        foreach (var bonus in catalogue.Rows("LoginBonus").Where(IsOpen))
        {
            var id = bonus.UInt("id");
            var held = player.loginBonuses.FirstOrDefault(entry => entry.master_login_bonus_id == id);
            if (held == null)
            {
                held = new LoginBonusStruct { master_login_bonus_id = id };
                player.loginBonuses.Add(held);
            }
            if (Day(id, held.day_count + 1) is not { } day)
                continue;
            held.day_count++;
            held.last_receive_date = today;
            held.master_login_bonus_reward_id = day.UInt("master_login_bonus_reward_id");
            var rewards = context.RewardsFor(player);
            // Every row of the day's reward id is granted, though the bonus sheet shows its first only: the first
            // day's set also hands a new player the starting emblems and titles that the profile offers.
            foreach (var reward in catalogue.Rows("LoginBonusReward"))
                if (reward.UInt("id") == held.master_login_bonus_reward_id)
                    rewards.Grant(reward, "ログインボーナス");
            granted.Add(held);
        }
        return granted;
    }

    /// <summary>The lap day of the bonus's <paramref name="dayCount"/>-th day, or null when it has no days.</summary>
    Row? Day(uint bonusId, uint dayCount)
    {
        var laps = context
            .Catalogue.Rows("LoginBonusLap")
            .Where(lap => lap.UInt("master_login_bonus_id") == bonusId && IsOpen(lap))
            .ToList();
        var lapList = laps.OrderBy(lap => lap.UInt("start_lap")).ToList();
        if (lapList.Count == 0)
            return null;
        var remaining = dayCount;
        for (uint lapNumber = 1; ; lapNumber++)
        {
            // The first row in table order that covers the lap, an end of 0 open-ended, as the client shows it.
            var lap = laps.FirstOrDefault(row =>
                row.UInt("start_lap") <= lapNumber && (row.UInt("end_lap") == 0 || lapNumber <= row.UInt("end_lap"))
            ) ?? lapList[^1];
            var days = context
                .Catalogue.Rows("LoginBonusLapDetail")
                .Where(detail => detail.UInt("master_login_bonus_lap_id") == lap.UInt("id") && IsOpen(detail))
                .OrderBy(detail => detail.UInt("day_count"))
                .ToList();
            if (days.Count == 0)
                return null;
            var length = days[^1].UInt("day_count");
            if (length == 0)
                return null;
            if (remaining <= length)
                return days.FirstOrDefault(detail => detail.UInt("day_count") == remaining);
            remaining -= length;
        }
    }

    bool IsOpen(Row row) => Periods.IsOpen(row, context.Now);
}
