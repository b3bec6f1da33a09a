using System.Globalization;
using Server.Master;
using Server.Players;

namespace Server.Quests;

/// <summary>
/// How often a quest level may be played: a number of plays or of clears, ever or per day or half day. Days turn at
/// midnight and noon Japan time, as the client counts them; the clears of a period restart when a new one begins.
/// </summary>
static class PlayLimits
{
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);
    const int Noon = 12;

    /// <summary>Starts a new period's clear count when the stored period has passed.</summary>
    public static void Refresh(PlayerState player, QuestStruct record, Row level, DateTimeOffset now)
    {
        var period = Period(level.Text("play_limit_type"), now);
        if (period is null)
            return;
        var key = QuestKey.Of(record.master_quest_id, record.level);
        if (player.questPeriods.GetValueOrDefault(key) == period)
            return;
        player.questPeriods[key] = period;
        record.period_clear_count = 0;
    }

    public static bool Reached(QuestStruct record, Row level)
    {
        var limit = level.Int("limit_count");
        return level.Text("play_limit_type") switch
        {
            "PLAY" => record.play_count >= limit,
            "CLEAR" => record.clear_count >= limit,
            "CLEAR_PER_DAY" or "CLEAR_PER_HALF_DAY" => record.period_clear_count >= limit,
            _ => false,
        };
    }

    static string? Period(string type, DateTimeOffset now)
    {
        var local = now.ToOffset(JapanOffset);
        var day = local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return type switch
        {
            "CLEAR_PER_DAY" => day,
            "CLEAR_PER_HALF_DAY" => day + (local.Hour < Noon ? "-am" : "-pm"),
            _ => null,
        };
    }
}
