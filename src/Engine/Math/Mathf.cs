/*
 * Gathers stateless float and int helpers: thin wrappers over MathF, then clamping, interpolation,
 * angle wrapping, powers of two and the sRGB curve. The angle functions build on Repeat, which
 * brings a difference into one turn before the shorter way is picked. Movement over time comes in
 * two kinds: MoveTowards takes a bounded step, while SmoothDamp keeps its momentum in a velocity
 * that the caller stores and passes back. One SmoothDamp overload reads Time.deltaTime; the rest
 * depends on arguments alone.
 */
namespace Engine;

/// <summary>Single-precision math helpers. Angles are in degrees unless a name says radians.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>The smallest positive float; comparisons use <see cref="Approximately"/> instead.</summary>
    public const float Epsilon = float.Epsilon;

    public static float Sin(float radians) => MathF.Sin(radians);

    public static float Cos(float radians) => MathF.Cos(radians);

    public static float Tan(float radians) => MathF.Tan(radians);

    public static float Asin(float value) => MathF.Asin(value);

    public static float Acos(float value) => MathF.Acos(value);

    public static float Atan(float value) => MathF.Atan(value);

    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    public static float Sqrt(float value) => MathF.Sqrt(value);

    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>
    /// Math.Abs throws OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static int Abs(int value) => Math.Abs(value);

    public static float Pow(float value, float power) => MathF.Pow(value, power);

    public static float Exp(float power) => MathF.Exp(power);

    public static float Log(float value) => MathF.Log(value);

    /// <summary>
    /// Change of base by dividing natural logarithms: 8 in base 2 gives about 3, subject to float
    /// rounding.
    /// </summary>
    public static float Log(float value, float newBase) => MathF.Log(value) / MathF.Log(newBase);

    public static float Log10(float value) => MathF.Log10(value);

    public static float Min(float a, float b) => a < b ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;

    public static float Min(params ReadOnlySpan<float> values)
    {
        // An empty span yields 0 rather than throwing, so a caller that must tell "no values" from
        // a real 0 checks the length first.
        if (values.Length == 0)
            return 0f;
        var result = values[0];
        for (var i = 1; i < values.Length; i++)
            result = values[i] < result ? values[i] : result;
        return result;
    }

    public static float Max(float a, float b) => a > b ? a : b;

    public static int Max(int a, int b) => a > b ? a : b;

    public static float Max(params ReadOnlySpan<float> values)
    {
        if (values.Length == 0)
            return 0f;
        var result = values[0];
        for (var i = 1; i < values.Length; i++)
            result = values[i] > result ? values[i] : result;
        return result;
    }

    public static float Floor(float value) => MathF.Floor(value);

    public static float Ceil(float value) => MathF.Ceiling(value);

    /// <summary>Rounds half to even, as the base library does.</summary>
    public static float Round(float value) => MathF.Round(value);

    /// <summary>
    /// Floors before the cast, because a bare cast cuts towards zero: -1.5 gives -2 here, not -1.
    /// </summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// Expects min &lt;= max. NaN fails both comparisons and is returned as it came.
    /// </summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) =>
        value < 0f ? 0f
        : value > 1f ? 1f
        : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Lerps along the shortest way round the circle.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        // Repeat brings the difference into one turn, and anything over half a turn is taken the
        // other way. From 350 to 10 the delta is 20, so t 0.5 returns 360: the result is not
        // wrapped back.
        var delta = Repeat(b - a, 360f);
        if (delta > 180f)
            delta -= 360f;
        return a + delta * Clamp01(t);
    }

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returning the target itself when it is within reach prevents overshoot and lands on the
        // exact value. A negative maxDelta moves away from the target.
        if (Abs(target - current) <= maxDelta)
            return target;
        return current + Sign(target - current) * maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
            return target;
        // Aims at current + delta rather than target, so the step follows the short way: 350
        // towards 10 by at most 5 gives 355.
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Hermite interpolation between from and to, with t clamped to [0, 1].</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends, which eases in and out: t 0.25 becomes
        // 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>Critically damped spring towards target; <paramref name="velocity"/> carries state between calls.</summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A rational approximation of e^-x that needs no Exp call: x = 1 gives about 0.3683
        // against 0.3679.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        // Limits speed by limiting the distance the spring sees; an infinite maxSpeed leaves it
        // untouched. The target is then moved to match the limited distance, which is why the real
        // one was saved above.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Both sides are booleans: was the target above, and is the output now above it. Equal
        // answers mean the step reached or passed the target, in either direction, so it is pinned
        // there.
        if (originalTarget - current > 0f == output > originalTarget)
        {
            output = originalTarget;
            velocity = (output - originalTarget) / deltaTime;
        }
        return output;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, Infinity, Time.deltaTime);

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // One full cycle is twice the length, up and then down: with length 3, t 4 gives 3 - |4 -
        // 3| = 2.
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    /// <summary>The shortest signed difference from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        // A difference of exactly 180 stays positive; 10 to 350 gives 340 and so -20.
        if (delta > 180f)
            delta -= 360f;
        return delta;
    }

    /// <summary>True when a and b differ by less than a small relative tolerance.</summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(0.000001f * Max(Abs(a), Abs(b)), float.Epsilon * 8f);

    /// <summary>
    /// Subtracting 1 flips the lowest set bit and those below it, so a single-bit number leaves
    /// nothing in common: 8 &amp; 7 is 0, but 6 &amp; 5 is 4.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1)
            return 1;
        // Using value - 1 keeps exact powers as they are: 8 gives 7, three bits, so 1 << 3 = 8,
        // and 5 also gives 8. The result fits an int for values up to 1 << 30.
        return 1 << (32 - System.Numerics.BitOperations.LeadingZeroCount((uint)(value - 1)));
    }

    public static int ClosestPowerOfTwo(int value)
    {
        var next = NextPowerOfTwo(value);
        var previous = next >> 1;
        // A tie goes up: 6 lies 2 from both 4 and 8 and gives 8, while 5 gives 4.
        return value - previous < next - value ? previous : next;
    }

    /// <summary>
    /// The sRGB curve: a straight segment near black and a power above it, so 0.5 becomes about
    /// 0.214. Negative input takes the straight segment, where a power would give NaN; values above
    /// 1 are not clamped.
    /// </summary>
    public static float GammaToLinearSpace(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    public static float LinearToGammaSpace(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;
}
