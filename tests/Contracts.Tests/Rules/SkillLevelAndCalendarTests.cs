/*
 * Pins the arithmetic and time rules for skill values, opening periods, event weekdays, daily
 * windows and reward thresholds. The cases are independent calls with fixed inputs, and none reads
 * the system clock. Period texts are taken as UTC, whereas weekdays are judged in Japan time, so
 * the same instant can fall on different days in the two.
 */
using Contracts.Rules;

namespace Contracts.Tests.Rules;

public sealed class SkillLevelAndCalendarTests
{
    /// <summary>
    /// The ratio counts ten-thousandths: 500 adds 5 percent, so 10 becomes 10.5. Exact arithmetic
    /// would give 10.3 for a ratio of 300, but 10.2 is expected, so a change of number type or of
    /// the order of operations can break this row.
    /// </summary>
    [Theory]
    [InlineData(10, 500u, 10.5f)]
    [InlineData(10, 1500u, 11.5f)]
    [InlineData(25, 1000u, 27.5f)]
    [InlineData(10, 300u, 10.2f)]
    [InlineData(3, 333u, 3.0f)]
    public void A_skill_value_rises_by_its_ratio_rounded_down_to_a_tenth(int value, uint ratio, float expected) =>
        Assert.Equal(expected, SkillLevelValue.Raise(value, ratio));

    [Theory]
    [InlineData("2026/03/01 10:00:00")]
    [InlineData("2026-03-01 10:00:00")]
    [InlineData("2026-03-01T10:00:00")]
    [InlineData("2026-03-01T19:00:00+09:00")]
    public void Period_texts_count_utc_and_a_zone_is_brought_to_utc(string text)
    {
        Assert.True(OpenPeriod.TryParse(text, out DateTime parsed));
        // Comparing ticks leaves the DateTime's Kind out of the check.
        Assert.Equal(new DateTime(2026, 3, 1, 10, 0, 0).Ticks, parsed.Ticks);
    }

    [Theory]
    [InlineData("")]
    [InlineData("someday")]
    [InlineData("2026-13-45 10:00")]
    public void Texts_that_are_no_date_do_not_parse(string text) => Assert.False(OpenPeriod.TryParse(text, out _));

    [Fact]
    public void Days_are_judged_in_japan_time()
    {
        // 15:30 UTC is 00:30 on Monday in Japan, nine hours ahead, so the UTC weekday and the
        // judged weekday differ.
        var sundayAfternoonUtc = new DateTime(2026, 3, 1, 15, 30, 0, DateTimeKind.Utc);

        Assert.Equal(DayOfWeek.Sunday, sundayAfternoonUtc.DayOfWeek);
        // Bit 1 is Monday and bit 64 is Sunday; 127 sets all seven days and 0 sets none.
        Assert.True(EventCalendar.ContainsDay(1u, sundayAfternoonUtc));
        Assert.False(EventCalendar.ContainsDay(64u, sundayAfternoonUtc));
        Assert.False(EventCalendar.ContainsDay(0u, sundayAfternoonUtc));
        Assert.True(EventCalendar.ContainsDay(127u, sundayAfternoonUtc));
        Assert.Equal(0u, EventCalendar.DayBit((DayOfWeek)7));
    }

    /// <summary>
    /// The end counts as a whole second: 12:00:00.900 is still open and 12:00:01 is not. A window
    /// whose end is before its start is closed even at 23:00, and so is one with a bound that can't
    /// be read.
    /// </summary>
    [Theory]
    [InlineData("10:00:00", "12:00:00", 10, 0, 0, 0, true)]
    [InlineData("10:00:00", "12:00:00", 12, 0, 0, 900, true)]
    [InlineData("10:00:00", "12:00:00", 9, 59, 59, 0, false)]
    [InlineData("10:00:00", "12:00:00", 12, 0, 1, 0, false)]
    [InlineData("22:00:00", "02:00:00", 23, 0, 0, 0, false)]
    [InlineData("", "12:00:00", 11, 0, 0, 0, false)]
    [InlineData("10:00:00", "soon", 11, 0, 0, 0, false)]
    public void Daily_windows_include_both_ends_and_never_pass_midnight(
        string start,
        string end,
        int hour,
        int minute,
        int second,
        int millisecond,
        bool open
    ) =>
        Assert.Equal(
            open,
            EventCalendar.WithinWindow(start, end, new DateTime(2026, 3, 1, hour, minute, second, millisecond))
        );

    /// <summary>
    /// The sum is 3 × 4,294,967,295 = 12,884,901,885, which needs 64 bits; the 2UL keeps the
    /// expected value from wrapping as well.
    /// </summary>
    [Fact]
    public void Reward_thresholds_do_not_wrap() =>
        Assert.Equal(uint.MaxValue + 2UL * uint.MaxValue, EventCalendar.LastThreshold(uint.MaxValue, 2, uint.MaxValue));
}
