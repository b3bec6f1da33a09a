using Contracts.Rules;

namespace Contracts.Tests.Rules;

public sealed class StatCurveTests
{
    [Theory]
    // Both ends of the line, and the line continued on both sides.
    [InlineData(100u, 190u, 1, 10, 1, 100)]
    [InlineData(100u, 190u, 1, 10, 5, 140)]
    [InlineData(100u, 190u, 1, 10, 10, 190)]
    [InlineData(100u, 190u, 1, 10, 0, 90)]
    [InlineData(100u, 190u, 1, 10, 12, 210)]
    [InlineData(100u, 200u, 1, 50, 51, 202)]
    [InlineData(100u, 200u, 1, 50, 0, 97)]
    [InlineData(100u, 101u, 1, 3, 2, 100)]
    // Single precision, one rounding per step: exact arithmetic gives 30, 63 and 492.
    [InlineData(0u, 190u, 1, 20, 4, 29)]
    [InlineData(1u, 191u, 1, 20, 4, 30)]
    [InlineData(10u, 200u, 1, 20, 4, 40)]
    [InlineData(0u, 399u, 1, 20, 4, 62)]
    [InlineData(10u, 20u, 1, 4, 2, 13)]
    [InlineData(100u, 200u, 1, 50, 25, 148)]
    [InlineData(0u, 1000u, 1, 60, 30, 491)]
    // No span: the first point's value, with no division.
    [InlineData(7u, 900u, 1, 1, 40, 7)]
    public void Interpolates_in_single_precision_and_rounds_down(
        uint min,
        uint max,
        int minLevel,
        int maxLevel,
        int level,
        int expected
    ) => Assert.Equal(expected, StatCurve.Interpolate(min, max, minLevel, maxLevel, level));

    [Theory]
    [InlineData(200u, 100u, 1, 11, 6, 150)]
    [InlineData(200u, 100u, 1, 11, 11, 100)]
    [InlineData(5u, 0u, 1, 2, 2, 0)]
    public void A_falling_stat_falls_instead_of_wrapping(
        uint min,
        uint max,
        int minLevel,
        int maxLevel,
        int level,
        int expected
    ) => Assert.Equal(expected, StatCurve.Interpolate(min, max, minLevel, maxLevel, level));

    [Fact]
    public void A_pair_whose_levels_run_backwards_keeps_the_first_points_value()
    {
        // The point pair of a level beyond a character's last point: (20, 300) and then the first point (1, 100).
        Assert.Equal(300, StatCurve.Interpolate(300, 100, 20, 1, 25));
    }

    [Theory]
    [InlineData(100u, 1000u, 4f / 9f, 500u)]
    [InlineData(10u, 11u, 0.5f, 10u)]
    [InlineData(1000u, 100u, 0.5f, 550u)]
    public void Enemy_stats_truncate_toward_zero(uint lower, uint upper, float ratio, uint expected) =>
        Assert.Equal(expected, StatCurve.Truncated(lower, upper, ratio));
}
