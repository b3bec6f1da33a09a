using Contracts.Rules;

namespace Contracts.Tests.Rules;

/// <summary>
/// The next point threshold of a reward setting with repeats: a setting of 1500 that repeats ten times every 500
/// points reaches 1500, 2000, ... 6500; past the last there is none.
/// </summary>
public sealed class EventThresholdTests
{
    [Theory]
    [InlineData(0u, 1500ul)]
    [InlineData(1499u, 1500ul)]
    [InlineData(1500u, 2000ul)]
    [InlineData(1600u, 2000ul)]
    [InlineData(1999u, 2000ul)]
    [InlineData(2000u, 2500ul)]
    [InlineData(6499u, 6500ul)]
    public void The_next_threshold_lies_above_the_total(uint total, ulong next) =>
        Assert.Equal(next, EventCalendar.NextThreshold(1500, 10, 500, total));

    [Theory]
    [InlineData(1500u, 10u, 500u, 6500u)]
    [InlineData(1500u, 10u, 500u, 9000u)]
    [InlineData(100u, 0u, 0u, 100u)]
    [InlineData(100u, 5u, 0u, 250u)]
    public void No_threshold_is_left_once_the_last_is_reached(uint amount, uint count, uint interval, uint total) =>
        Assert.Null(EventCalendar.NextThreshold(amount, count, interval, total));
}
