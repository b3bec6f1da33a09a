namespace Contracts.Rules;

/// <summary>
/// The weekly days and daily windows of events. Days are judged in Japan standard time (UTC+9); the daily
/// windows compare with the time of day as given, in UTC.
/// </summary>
public static class EventCalendar
{
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>The given moment as the clock in Japan shows it; the kind is kept.</summary>
    public static DateTime ToJapanTime(DateTime utcTime) => utcTime + JapanOffset;

    /// <summary>The day's bit of the week mask: Monday 1 to Sunday 64; 0 for a value that is no day.</summary>
    public static uint DayBit(DayOfWeek dayOfWeek) =>
        dayOfWeek switch
        {
            DayOfWeek.Monday => 1u,
            DayOfWeek.Tuesday => 2u,
            DayOfWeek.Wednesday => 4u,
            DayOfWeek.Thursday => 8u,
            DayOfWeek.Friday => 16u,
            DayOfWeek.Saturday => 32u,
            DayOfWeek.Sunday => 64u,
            _ => 0u,
        };

    public static bool ContainsDay(uint week, DayOfWeek dayOfWeek) => (week & DayBit(dayOfWeek)) != 0;

    public static bool ContainsDay(uint week, DateTime utcTime) => ContainsDay(week, ToJapanTime(utcTime).DayOfWeek);

    /// <summary>
    /// Whether the time of day lies in the window, both ends included, fractions of a second dropped. A window
    /// cannot run past midnight, and one whose ends do not parse is closed.
    /// </summary>
    public static bool WithinWindow(string? startTime, string? endTime, DateTime utcTime)
    {
        if (string.IsNullOrEmpty(startTime) || !OpenPeriod.TryParse(startTime, out DateTime start))
        {
            return false;
        }

        if (string.IsNullOrEmpty(endTime) || !OpenPeriod.TryParse(endTime, out DateTime end))
        {
            return false;
        }

        int now = SecondOfDay(utcTime);
        return SecondOfDay(start) <= now && now <= SecondOfDay(end);
    }

    /// <summary>The last reward threshold of a setting: amount plus repeat count times interval, unwrapped.</summary>
    public static ulong LastThreshold(uint amount, uint repeatCount, uint repeatInterval) =>
        amount + (ulong)repeatCount * repeatInterval;

    /// <summary>
    /// The first threshold of a setting above the total, counting its repeats (amount plus j times interval, j up to
    /// the repeat count); null when the total has passed them all.
    /// </summary>
    public static ulong? NextThreshold(uint amount, uint repeatCount, uint repeatInterval, ulong total)
    {
        if (amount > total)
            return amount;
        if (repeatInterval == 0 || LastThreshold(amount, repeatCount, repeatInterval) <= total)
            return null;
        var steps = (total - amount) / repeatInterval + 1;
        return amount + steps * repeatInterval;
    }

    private static int SecondOfDay(DateTime time) => (time.Hour * 3600) + (time.Minute * 60) + time.Second;
}
