/*
 * Checks Curve at its edges: no keys, one key, times outside the keys, wrapping, and keys added or
 * moved. Each test builds its own curve and reads it through Evaluate, the keys list or the index
 * returned by AddKey and MoveKey.
 */
using Engine;

namespace Engine.Tests.Core;

public class CurveTests
{
    [Fact]
    public void An_empty_curve_gives_zero_and_a_single_key_gives_its_value()
    {
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(3f, new Curve(new Keyframe(1f, 3f)).Evaluate(-10f));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 2f)]
    public void A_linear_curve_interpolates_and_clamps(float time, float expected)
    {
        var curve = Curve.Linear(0f, 0f, 1f, 2f);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_are_kept_sorted_and_wrap_modes_repeat()
    {
        var curve = new Curve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal([0f, 1f], curve.keys.Select(k => k.time));
        // AddKey returns the index where the key landed; a time already taken gives -1.
        Assert.Equal(1, curve.AddKey(0.5f, 5f));
        Assert.Equal(-1, curve.AddKey(0.5f, 7f));
        curve.postWrapMode = CurveWrap.Loop;
        // Looping over a length of 1 takes 1.25 to 0.25; the ping-pong below runs back from 1 and
        // takes it to 0.75.
        Assert.Equal(curve.Evaluate(0.25f), curve.Evaluate(1.25f), 4);
        curve.postWrapMode = CurveWrap.PingPong;
        Assert.Equal(curve.Evaluate(0.75f), curve.Evaluate(1.25f), 4);
    }

    [Fact]
    public void A_moved_key_finds_its_place_and_one_moved_onto_another_keeps_its_old_time()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f), new Keyframe(3f, 3f));
        // Without the key at 1 the others are 0, 2 and 3, so 2.5 lands at index 2.
        Assert.Equal(2, curve.MoveKey(1, new Keyframe(2.5f, 5f)));
        Assert.Equal([0f, 2f, 2.5f, 3f], curve.keys.Select(k => k.time));
        // Time 3 belongs to another key, so this one stays at 2 but still takes the value 9.
        Assert.Equal(1, curve.MoveKey(1, new Keyframe(3f, 9f)));
        Assert.Equal([0f, 2f, 2.5f, 3f], curve.keys.Select(k => k.time));
        Assert.Equal(9f, curve[1].value);
    }

    [Fact]
    public void Ease_in_out_is_flat_at_both_ends()
    {
        var curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.True(curve.Evaluate(0.05f) < 0.05f);
        Assert.True(curve.Evaluate(0.95f) > 0.95f);
    }

    // Step keys hold the value of the key a segment starts at, so each value names the segment that was found: a
    // time on a key belongs to the segment that ends there.
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(6.5f, 6f)]
    [InlineData(7f, 6f)]
    [InlineData(11.25f, 11f)]
    [InlineData(11.999f, 11f)]
    public void The_segment_found_is_the_first_whose_end_is_not_before_the_time(float time, float expected)
    {
        // Infinite tangents make the steps, and each value equals its key's time, so 6.5 reads 6.
        var keys = Enumerable
            .Range(0, 13)
            .Select(i => new Keyframe(i, i, float.PositiveInfinity, float.PositiveInfinity))
            .ToArray();
        Assert.Equal(expected, new Curve(keys).Evaluate(time));
    }
}
