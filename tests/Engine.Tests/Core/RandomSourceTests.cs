/*
 * Pins down RandomSource by fixed seeds, so each test draws the same numbers on every run. It
 * covers repeatable sequences, the bounds of both Range overloads and the state that can be read
 * and put back.
 */
using Engine;

namespace Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        Assert.Equal(
            Enumerable.Range(0, 20).Select(_ => a.NextUInt()),
            Enumerable.Range(0, 20).Select(_ => b.NextUInt())
        );
        Assert.NotEqual(new RandomSource(1).NextUInt(), new RandomSource(2).NextUInt());
    }

    [Fact]
    public void Integer_ranges_exclude_the_top_and_reach_every_other_value()
    {
        var random = new RandomSource(7);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(-2, 3)).ToHashSet();
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
        // An empty or reversed range returns its first argument instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 2));
    }

    [Fact]
    public void Float_ranges_include_both_ends()
    {
        var random = new RandomSource(3);
        var values = Enumerable.Range(0, 10000).Select(_ => random.Range(2f, 4f)).ToArray();
        Assert.All(values, v => Assert.InRange(v, 2f, 4f));
        Assert.Equal(4f, random.Range(4f, 4f));
    }

    [Fact]
    public void State_can_be_saved_and_restored()
    {
        var random = new RandomSource(99);
        random.NextUInt();
        // The state is taken after one draw, so restoring it must resume mid-sequence and not
        // restart from the seed.
        var saved = random.state;
        var next = random.Range(0, 1000);
        random.state = saved;
        Assert.Equal(next, random.Range(0, 1000));
    }
}
