/*
 * Checks the random number generators: MersenneTwister against known values, MTGenerator for its
 * ranges and draw counter, and CombinedLCG for its interval. Fixed seeds make the twister
 * sequences repeatable, whereas the unseeded twister is tested only through its offset.
 */
namespace Client.Tests.Core;

public class GeneratorTests
{
    // The first tempered outputs of MT19937 for the initial value 5489.
    private static readonly uint[] Reference = [3499211612, 581869302, 3890346734, 3586334585, 545404204];

    [Fact]
    public void TheTwisterGivesTheReferenceSequenceShiftedByOne()
    {
        var twister = new MersenneTwister(5489);

        // Next drops the lowest bit of the 32-bit output, which leaves a non-negative 31-bit
        // number: 3499211612 becomes 1749605806.
        Assert.Equal(Reference.Select(v => (long)(v >> 1)), Enumerable.Range(0, 5).Select(_ => twister.Next()));
    }

    [Fact]
    public void ReinitializingRestartsTheSequence()
    {
        var twister = new MersenneTwister(42);
        // MT19937 holds 624 words, so 700 draws cross a refill and the comparison covers the
        // second block too.
        var first = Enumerable.Range(0, 700).Select(_ => twister.Next()).ToList();

        twister.Reinitialize(42);

        Assert.Equal(first, Enumerable.Range(0, 700).Select(_ => twister.Next()));
    }

    [Fact]
    public void RangesExcludeTheUpperBoundAndCountDrawsSinceTheRefill()
    {
        var generator = new MTGenerator(7);
        Assert.Equal(0, generator.Counter);

        var dice = Enumerable.Range(0, 624).Select(_ => generator.Range(0, 6)).ToList();

        Assert.All(dice, d => Assert.InRange(d, 0, 5));
        Assert.Equal(6, dice.Distinct().Count());
        Assert.Equal(624, generator.Counter);
        // An empty range returns its bound but still uses a draw. The 624 before it used up the
        // block, so this one refills and the counter restarts at 1.
        Assert.Equal(3, generator.Range(3, 3));
        Assert.Equal(1, generator.Counter);
        // With the bounds reversed, the first is still included and the second excluded: 5, 4 and
        // 3 can come, 2 can't.
        Assert.All(Enumerable.Range(0, 200).Select(_ => generator.Range(5, 2)), v => Assert.InRange(v, 3, 5));
    }

    [Fact]
    public void ARangeWiderThanHalfTheIntegersSpansBothSigns()
    {
        var twister = new MersenneTwister(11);

        // The width is 2^32 - 1, which overflows an int and exceeds a single 31-bit draw.
        var draws = Enumerable.Range(0, 200).Select(_ => twister.Next(int.MinValue, int.MaxValue)).ToList();

        Assert.All(draws, v => Assert.InRange(v, int.MinValue, int.MaxValue));
        Assert.Contains(draws, v => v < 0);
        Assert.Contains(draws, v => v > 0);
    }

    [Fact]
    public void TheCombinedGeneratorStaysInsideTheOpenUnitInterval()
    {
        Assert.All(Enumerable.Range(0, 10000).Select(_ => CombinedLCG.Value()), v =>
            Assert.InRange(v, 1e-12, 1 - 1e-12)
        );
    }

    [Fact]
    public void AnUnseededTwisterRefillsOnItsFirstDraw()
    {
        var twister = new MersenneTwister();
        Assert.Equal(0, twister.offset);

        twister.Next();

        Assert.Equal(1, twister.offset);
    }
}
