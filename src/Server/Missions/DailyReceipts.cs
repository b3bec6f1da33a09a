using System.Globalization;
using Server.Players;

namespace Server.Missions;

/// <summary>The daily missions received today (Japan time); a new day lets each be received again.</summary>
static class DailyReceipts
{
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static void Today(PlayerState player, DateTimeOffset now)
    {
        var day = now.ToOffset(JapanOffset).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (player.dailyReceivedDay == day)
            return;
        player.dailyReceivedDay = day;
        player.dailyReceivedIds.Clear();
    }
}
