/*
 * Checks the static maths helpers in Utillity and Utility and the conversions in UnixTime. The
 * tests share no state and compare with hand-worked values or with the engine's own operators.
 * Where float rounding gets in the way, they compare to a few decimals only.
 */
using Engine;

namespace Client.Tests.Core;

public class MathUtilityTests
{
    /// <summary>
    /// The result is the squared length over x and z: 3 * 3 + 4 * 4 = 25, whatever the height.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]
    [InlineData(3f, 9f, 4f, 25f)]
    [InlineData(-3f, -100f, -4f, 25f)]
    public void Ground_distance_leaves_the_height_out(float x, float y, float z, float expected) =>
        Assert.Equal(expected, Utillity.SquareMagnitude(Vector3.zero, new Vector3(x, y, z)));

    [Fact]
    public void Lengths_convert_by_the_inch_and_the_screen_density()
    {
        Assert.Equal(25.4f, Utillity.InchToMilli(1f));
        Assert.Equal(2f, Utillity.MilliToInch(50.8f), 5);
        // 25.4 mm is one inch, so the pixel count equals the density itself.
        Assert.Equal(Screen.dpi, Utillity.MilliToPixels(25.4f), 3);
    }

    [Fact]
    public void A_rotation_step_that_would_pass_the_target_stops_on_it_with_no_velocity()
    {
        var current = Quaternion.Euler(0f, 10f, 0f);
        var target = Quaternion.Euler(0f, 20f, 0f);

        // At 1000 degrees a second and a whole second's step, the turn would run far past the 10
        // degrees left. Landing on the target must also clear the velocity, or the next call would
        // swing beyond it.
        var velocity = new Vector3(0f, 1000f, 0f);
        var overshot = Utillity.SmoothDamp(current, target, ref velocity, 0.5f, float.PositiveInfinity, 1f);
        Assert.Equal(20f, overshot.eulerAngles.y, 2);
        Assert.Equal(Vector3.zero, velocity);

        // The velocity is passed by reference and carries over between calls, so a new case has to
        // begin from rest.
        velocity = Vector3.zero;
        var step = Utillity.SmoothDamp(current, target, ref velocity, 1f, float.PositiveInfinity, 0.1f);
        Assert.InRange(step.eulerAngles.y, 10.01f, 19.99f);
        Assert.True(velocity.y > 0f);

        // A top speed shortens the way: 1 degree a second over a smoothing time of 1 s leaves a change of 1 degree.
        velocity = Vector3.zero;
        var slow = Utillity.SmoothDamp(current, target, ref velocity, 1f, 1f, 0.1f);
        Assert.InRange(slow.eulerAngles.y, 10f, 11f);
    }

    [Fact]
    public void Vector_and_matrix_helpers_match_the_rotation_and_the_cross_product()
    {
        var rotation = Quaternion.AngleAxis(37f, new Vector3(1f, 2f, 3f).normalized);
        var vector = new Vector3(0.5f, -2f, 4f);
        var rotated = Utility.rotate(rotation, vector);
        var expected = rotation * vector;
        Assert.Equal(expected.x, rotated.x, 4);
        Assert.Equal(expected.y, rotated.y, 4);
        Assert.Equal(expected.z, rotated.z, 4);

        var u = new Vector3(1f, -3f, 2f);
        var cross = Utility.crossMatrix(vector).MultiplyVector(u);
        // The operand order counts: the matrix made from "vector" maps u to u x vector. Swapping
        // the two would flip all the signs.
        var byHand = Vector3.Cross(u, vector);
        Assert.Equal(byHand.x, cross.x, 4);
        Assert.Equal(byHand.y, cross.y, 4);
        Assert.Equal(byHand.z, cross.z, 4);

        var a = Matrix4x4.identity;
        // One entry lies inside the upper-left 3 x 3 and two outside it, so the assertions can
        // tell apart how subtract and multiply treat the fourth row and column.
        a.m01 = 5f;
        a.m33 = 7f;
        a.m03 = 9f;
        var difference = Utility.subtract(a, Matrix4x4.identity);
        Assert.Equal((0f, 5f, 0f), (difference.m00, difference.m01, difference.m11));
        // Outside the upper-left 3 x 3 the difference is the identity's.
        Assert.Equal((1f, 0f), (difference.m33, difference.m03));

        var scaled = Utility.multiply(a, 2f);
        Assert.Equal((2f, 10f, 2f), (scaled.m00, scaled.m01, scaled.m22));
        // ... while a scaled matrix keeps its own entries there.
        Assert.Equal((7f, 9f), (scaled.m33, scaled.m03));
    }

    [Fact]
    public void Unix_time_counts_milliseconds_out_and_takes_seconds_in()
    {
        Assert.Equal(1000L, UnixTime.FromDateTime(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc)));
        // Parts of a millisecond are cut off towards zero, on either side of the epoch.
        Assert.Equal(1L, UnixTime.FromDateTime(UnixTime.UNIX_EPOCH.AddTicks(15_000)));
        // A millisecond has 10,000 ticks, so this is -0.5 ms and gives 0, where rounding down
        // would give -1.
        Assert.Equal(0L, UnixTime.FromDateTime(UnixTime.UNIX_EPOCH.AddTicks(-5_000)));
        // The units differ by direction: 1 means one second here, while FromDateTime returns 1000
        // for the same moment. The result is local time, so it is turned back to UTC before
        // comparing, which keeps the test independent of the time zone.
        var back = UnixTime.FromUnixTime(1);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(UnixTime.UNIX_EPOCH.AddSeconds(1), back.ToUniversalTime());
    }
}
