using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Home;

/// <summary>
/// The login bonuses open today. Each counts the days it was received in laps of seven, as the bonus sheet shows
/// them: the day count names a lap and a day within it, the first lap row in table order that covers the lap is its
/// layout, and the layout's row of that day names the reward.
/// </summary>
sealed class LoginBonuses(RequestContext context, PlayerState player)
{
    const uint LapLength = 7;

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
            var dayCount = held.day_count + 1;
            // A bonus whose laps have run out has ended: the day is not counted.
            if (Layout(id, Lap(dayCount)) is not { } layout)
                continue;
            held.day_count = dayCount;
            held.last_receive_date = today;
            // A layout without a row for the day gives nothing that day; the record is not sent either, as the
            // sheet could not show its day.
            if (DayOf(layout, dayCount) is not { } day)
                continue;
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

    static uint Lap(uint dayCount) => (dayCount - 1) / LapLength + 1;

    /// <summary>The first lap row of the bonus in table order whose range holds <paramref name="lap"/>, an end of 0
    /// open-ended; the lap rows' own periods are not consulted, as the client does not read them either.</summary>
    Row? Layout(uint bonusId, uint lap) =>
        context
            .Catalogue.Rows("LoginBonusLap")
            .FirstOrDefault(row =>
                row.UInt("master_login_bonus_id") == bonusId
                && row.UInt("start_lap") <= lap
                && (row.UInt("end_lap") == 0 || lap <= row.UInt("end_lap"))
            );

    /// <summary>The layout's first day row whose day within the lap is that of <paramref name="dayCount"/>.</summary>
    Row? DayOf(Row layout, uint dayCount) =>
        context
            .Catalogue.Rows("LoginBonusLapDetail")
            .FirstOrDefault(detail =>
                detail.UInt("master_login_bonus_lap_id") == layout.UInt("id")
                && detail.UInt("day_count") == (dayCount - 1) % LapLength + 1
            );

    bool IsOpen(Row row) => Periods.IsOpen(row, context.Now);
}
