using System;
using System.Globalization;

namespace Nemor;

public static partial class UIUtils
{
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    public static DateTime ToJstDateTime(DateTime utc) => utc + JapanOffset;

    public static DateTime ToUtcDateTime(DateTime jst) => jst - JapanOffset;

    public static string GetExpireRemainTimeString(string expireDateTimeString)
    {
        if (string.IsNullOrEmpty(expireDateTimeString))
            return "";
        if (!DateTime.TryParse(expireDateTimeString, CultureInfo.CurrentCulture, DateTimeStyles.None, out var expire))
            return "";
        return GetExpireRemainTimeString(expire);
    }

    /// <summary>
    /// Days when a day or more is left, else hours and minutes; a time already past gives its negative hours and
    /// minutes (an hour and a half ago reads -01:-30).
    /// </summary>
    public static string GetExpireRemainTimeString(DateTime expireDateTime)
    {
        var span = expireDateTime - ServerTime.serverTime;
        if (span.Days > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0}日", span.Days);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Hours, span.Minutes);
    }

    /// <summary>How long ago, in the largest whole unit: 3時間前, 2日前, 45分前.</summary>
    public static string GetTimeSpanString(TimeSpan ts)
    {
        if (ts.TotalSeconds <= 0)
            return "0分前";
        string amount;
        if (ts.Days >= 1)
            amount = string.Format(CultureInfo.InvariantCulture, "{0}日", ts.Days);
        else if (ts.Hours < 1)
            amount = string.Format(CultureInfo.InvariantCulture, "{0}分", ts.Minutes);
        else
            amount = string.Format(CultureInfo.InvariantCulture, "{0}時間", ts.Hours);
        return string.Format(CultureInfo.InvariantCulture, "{0}前", amount);
    }

    public static long GetEpochSeconds(string s)
    {
        if (!DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time))
            return 0;
        return (long)(time - DateTime.UnixEpoch).TotalSeconds;
    }

    public static string GetRankingClearTimeText(uint time) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", time / 60, time % 60);
}
