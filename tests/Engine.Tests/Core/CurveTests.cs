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
        Assert.Equal(1, curve.AddKey(0.5f, 5f));
        Assert.Equal(-1, curve.AddKey(0.5f, 7f));
        curve.postWrapMode = CurveWrap.Loop;
        Assert.Equal(curve.Evaluate(0.25f), curve.Evaluate(1.25f), 4);
        curve.postWrapMode = CurveWrap.PingPong;
        Assert.Equal(curve.Evaluate(0.75f), curve.Evaluate(1.25f), 4);
    }

    [Fact]
    public void Ease_in_out_is_flat_at_both_ends()
    {
        var curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.True(curve.Evaluate(0.05f) < 0.05f);
        Assert.True(curve.Evaluate(0.95f) > 0.95f);
    }
}
