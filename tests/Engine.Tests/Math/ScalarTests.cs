/*
 * Checks small numeric helpers at their edges: angles that wrap, steps that would pass their
 * target, colour rounding, and the borders of rectangles and bounds. Each test stands alone and
 * shares no state.
 */
using Engine;

namespace Engine.Tests.Math;

public class ScalarTests
{
    /// <summary>
    /// The difference is brought into one turn around zero: 10 - 350 = -340, plus 360 gives 20.
    /// Exactly half a turn comes out as 180, not -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 30f, 30f)]
    public void DeltaAngle_takes_the_short_way(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    [Fact]
    public void MoveTowards_never_overshoots()
    {
        Assert.Equal(1f, Mathf.MoveTowards(0.9f, 1f, 0.5f));
        Assert.Equal(new Vector3(0f, 0f, 1f), Vector3.MoveTowards(Vector3.zero, new Vector3(0f, 0f, 5f), 1f));
        Assert.Equal(
            new Vector3(0f, 0f, 5f),
            Vector3.MoveTowards(new Vector3(0f, 0f, 4.5f), new Vector3(0f, 0f, 5f), 1f)
        );
    }

    [Fact]
    public void Colours_convert_through_bytes()
    {
        // The conversion clamps and rounds: 0.5 * 255 = 127.5 becomes 128, and the alpha of 2 is
        // limited to 255.
        Color32 bytes = new Color(1f, 0.5f, 0f, 2f);
        Assert.Equal(new Color32(255, 128, 0, 255), bytes);
    }

    [Fact]
    public void Rect_contains_its_minimum_edges_only()
    {
        var r = new Rect(0f, 0f, 10f, 5f);
        Assert.True(r.Contains(new Vector2(0f, 0f)));
        Assert.False(r.Contains(new Vector2(10f, 2f)));
        // The two share the area from (9, 4) to (10, 5). The next rectangle only touches the edge
        // at x = 10, which does not count as overlap.
        Assert.True(r.Overlaps(new Rect(9f, 4f, 3f, 3f)));
        Assert.False(r.Overlaps(new Rect(10f, 0f, 3f, 3f)));
    }

    [Fact]
    public void Bounds_encapsulate()
    {
        // The second argument is the full size, so the box starts out reaching 0.5 each way; the
        // new point moves only the x side of max.
        var b = new Bounds(Vector3.zero, Vector3.one);
        b.Encapsulate(new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(2f, 0.5f, 0.5f), b.max);
    }
}
