using Contracts.Rules;

namespace Contracts.Tests.Rules;

/// <summary>The gems that pay a Crenn shortfall: a whole division rounded up, exact to the last Crenn.</summary>
public sealed class TrainingPriceTests
{
    [Theory]
    // cost, Crenn held, Crenn per gem, gems
    [InlineData(1000L, 1000L, 100L, 0)]
    [InlineData(1000L, 5000L, 100L, 0)]
    [InlineData(1000L, 999L, 100L, 1)]
    [InlineData(1000L, 900L, 100L, 1)]
    [InlineData(1000L, 899L, 100L, 2)]
    [InlineData(1000L, 750L, 100L, 3)]
    [InlineData(100_000_001L, 0L, 100L, 1_000_001)]
    [InlineData(16_777_217L, 0L, 1L, 16_777_217)]
    [InlineData(int.MaxValue, 0L, 1L, int.MaxValue)]
    [InlineData(int.MaxValue, 0L, 2L, 1_073_741_824)]
    [InlineData(int.MaxValue, int.MinValue, 1L, int.MaxValue)]
    [InlineData(int.MaxValue, int.MinValue, 3L, 1_431_655_765)]
    [InlineData(int.MaxValue, 1L, int.MaxValue, 1)]
    [InlineData(long.MaxValue, long.MinValue, 1L, int.MaxValue)]
    [InlineData(long.MaxValue, long.MinValue, long.MaxValue, 3)]
    [InlineData(1000L, 0L, 0L, 0)]
    [InlineData(1000L, 0L, -5L, 0)]
    public void A_shortfall_is_paid_in_whole_gems_rounded_up(long cost, long crenn, long crennPerGem, int gems) =>
        Assert.Equal(gems, TrainingPrice.GemsForShortfall(cost, crenn, crennPerGem));
}
