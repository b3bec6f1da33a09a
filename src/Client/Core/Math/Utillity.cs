/*
 * Offers helpers for distances, unit conversion and eased rotation. The two shorter SmoothDamp
 * overloads feed the full one, which advances one time step and hands the velocity back through
 * the ref argument. That velocity is the only memory between steps, so a caller must keep one per
 * rotation and pass it back unchanged.
 */
using Engine;
using Engine.UI;

/// <summary>Ground-plane distances, screen and physical length conversions and rotation smoothing.</summary>
public static class Utillity
{
    public const float INCH_TO_MILLI = 25.4f;
    private const float MinSmoothTime = 0.0001f;

    /// <summary>The squared distance on the ground plane; heights do not enter.</summary>
    public static float SquareMagnitude(Vector3 a, Vector3 b)
    {
        // (0, 5, 0) and (3, 0, 4) give 9 + 16 = 25, so compare the result with a squared radius.
        var dx = a.x - b.x;
        var dz = a.z - b.z;
        return dx * dx + dz * dz;
    }

    public static Vector2 CalcScreenRatio(RectTransform res) =>
        new(res.sizeDelta.x / Screen.width, res.sizeDelta.y / Screen.height);

    public static float InchToMilli(float inch) => inch * INCH_TO_MILLI;

    public static float MilliToInch(float milli) => milli / INCH_TO_MILLI;

    public static float MilliToPixels(float milli) => milli / INCH_TO_MILLI * Screen.dpi;

    /// <summary>
    /// A critically damped spring over the Euler angles of the two rotations. Angles are not wrapped, so
    /// 350° towards 10° turns the long way.
    /// </summary>
    public static Quaternion SmoothDamp(
        Quaternion current,
        Quaternion target,
        ref Vector3 currentVelocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x), the decay over this step: x = 1 gives 1 / 2.715, about 0.368.
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var c = current.eulerAngles;
        var t = target.eulerAngles;
        // Limiting the offset caps the speed: while the gap is larger, the spring pulls towards
        // shifted, a nearer point than t.
        var change = Vector3.ClampMagnitude(c - t, maxSpeed * smoothTime);
        var shifted = c - change;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * e;
        var output = shifted + (change + temp) * e;
        // Positive once output has passed t: going from 0 to 10 and reaching 12 gives 10 * 2 = 20,
        // so the result lands on t with no velocity left to carry it on.
        if (Vector3.Dot(t - c, output - t) > 0f)
        {
            output = t;
            currentVelocity = Vector3.zero;
        }
        return Quaternion.Euler(output);
    }

    public static Quaternion SmoothDamp(
        Quaternion current,
        Quaternion target,
        ref Vector3 currentVelocity,
        float smoothTime,
        float maxSpeed
    ) => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    public static Quaternion SmoothDamp(
        Quaternion current,
        Quaternion target,
        ref Vector3 currentVelocity,
        float smoothTime
    ) => SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Time.deltaTime);
}
