/*
 * Pins down the conventions of quaternions: the handedness, the order in which Euler angles apply,
 * and how degenerate input is treated. The tests rotate known vectors or measure the angle between
 * two rotations, and do not compare quaternion components, except for the identity. AssertClose is
 * the shared comparison for vectors, and MatrixTests uses it as well.
 */
using Engine;

namespace Engine.Tests.Math;

public class RotationTests
{
    /// <summary>
    /// Bounds the length of the difference vector, not each component by itself.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)] // turning right about up takes forward to right
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)] // pitching down about right takes forward to down
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // rolling about forward takes right to up
    public void Euler_follows_the_left_handed_convention(
        float ex,
        float ey,
        float ez,
        float vx,
        float vy,
        float vz,
        float rx,
        float ry,
        float rz
    )
    {
        var rotated = Quaternion.Euler(ex, ey, ez) * new Vector3(vx, vy, vz);
        AssertClose(new Vector3(rx, ry, rz), rotated);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 350f)]
    [InlineData(300f, 45f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Compares the rotations and not the angles, since different triples can describe the same
        // rotation and eulerAngles need not return the one that was passed in.
        var q = Quaternion.Euler(x, y, z);
        var back = Quaternion.Euler(q.eulerAngles);
        Assert.True(Quaternion.Angle(q, back) < 0.01f, $"{q.eulerAngles} does not give back ({x}, {y}, {z})");
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // A product applies its rightmost factor to a vector first: 10 degrees about z, then 20
        // about x, then 30 about y. Euler takes the same angles in the order x, y, z.
        var composed =
            Quaternion.AngleAxis(30f, Vector3.up)
            * Quaternion.AngleAxis(20f, Vector3.right)
            * Quaternion.AngleAxis(10f, Vector3.forward);
        Assert.True(Quaternion.Angle(composed, Quaternion.Euler(20f, 30f, 10f)) < 0.01f);
    }

    [Fact]
    public void LookRotation_points_forward_at_the_direction_with_up_kept()
    {
        var direction = new Vector3(1f, 0.5f, -2f).normalized;
        var q = Quaternion.LookRotation(direction, Vector3.up);
        AssertClose(direction, q * Vector3.forward);
        // The direction is not level, so up cannot stay exactly vertical; it only has to point to
        // the upper side. The next check rules out roll, as right must stay horizontal.
        Assert.True(Vector3.Dot(q * Vector3.up, Vector3.up) > 0f);
        AssertClose(Vector3.zero, new Vector3(0f, (q * Vector3.right).y, 0f));
    }

    [Fact]
    public void Slerp_halfway_and_Inverse_undoes()
    {
        var a = Quaternion.Euler(0f, 0f, 0f);
        var b = Quaternion.Euler(0f, 90f, 0f);
        Assert.Equal(45f, Quaternion.Angle(a, Quaternion.Slerp(a, b, 0.5f)), 2);
        var q = Quaternion.Euler(12f, 34f, 56f);
        AssertClose(new Vector3(1f, 2f, 3f), Quaternion.Inverse(q) * (q * new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void Zero_and_unnormalised_quaternions_are_accepted()
    {
        // The zero quaternion has no direction to normalise, so it counts as the identity: it
        // leaves vectors as they are.
        var zero = new Quaternion(0f, 0f, 0f, 0f);
        AssertClose(Vector3.forward, zero * Vector3.forward);
        Assert.Equal(Quaternion.identity, zero.normalized);
        var doubled = Quaternion.Euler(0f, 90f, 0f);
        // Doubling each component keeps the rotation but gives length 2. The rotated vector must
        // still have length 1, and the angle to the unit version must still be 0.
        doubled = new Quaternion(doubled.x * 2f, doubled.y * 2f, doubled.z * 2f, doubled.w * 2f);
        AssertClose(Vector3.right, doubled * Vector3.forward);
        Assert.Equal(0f, Quaternion.Angle(doubled, Quaternion.Euler(0f, 90f, 0f)), 2);
    }

    [Fact]
    public void FromToRotation_handles_opposite_directions()
    {
        // The cross product of opposite vectors is zero and gives no axis, so a perpendicular one
        // has to be chosen. The test accepts any that turns forward to back.
        AssertClose(Vector3.back, Quaternion.FromToRotation(Vector3.forward, Vector3.back) * Vector3.forward);
        AssertClose(Vector3.up, Quaternion.FromToRotation(Vector3.right, Vector3.up) * Vector3.right);
    }

    [Fact]
    public void Cross_of_up_and_forward_is_right()
    {
        // Swapping the operands would give left, so this fixes the operand order that goes with
        // the axes used above.
        AssertClose(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
    }

    internal static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < Tolerance, $"expected {expected}, got {actual}");
}
