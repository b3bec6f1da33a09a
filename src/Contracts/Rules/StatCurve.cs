namespace Contracts.Rules;

/// <summary>
/// Stats between two points of a growth line. Every step is single precision and rounded before the next,
/// so the results match the stored game values; double precision gives other integers.
/// </summary>
public static class StatCurve
{
    /// <summary>
    /// Floor of the line through (minLevel, minValue) and (maxLevel, maxValue) at <paramref name="level"/>;
    /// the line continues past both points. A pair whose levels run backwards (the level lies beyond a
    /// character's last point) keeps the first point's value. A falling stat falls instead of wrapping.
    /// </summary>
    public static int Interpolate(uint minValue, uint maxValue, long minLevel, long maxLevel, long level) =>
        maxLevel < minLevel ? (int)minValue : Line(minValue, maxValue, minLevel, maxLevel, level);

    /// <summary>
    /// Floor of the line through (minLevel, minValue) and (maxLevel, maxValue) at <paramref name="level"/>, whichever
    /// way its levels run; only two points at one level give the first point's value, with no division. Levels are
    /// subtracted in 64 bits, since a 32-bit difference of two far-apart levels would wrap into a wrong stat.
    /// </summary>
    public static int Line(uint minValue, uint maxValue, long minLevel, long maxLevel, long level)
    {
        long span = maxLevel - minLevel;
        if (span == 0)
        {
            return (int)minValue;
        }

        float ratio = (float)(level - minLevel);
        ratio /= (float)span;
        float diff = (float)((long)maxValue - minValue);
        float product = diff * ratio;
        float sum = (float)minValue + product;
        return Floor(sum);
    }

    /// <summary>
    /// Truncation toward zero of the enemy line at <paramref name="level"/>, between two level steps that
    /// enclose it; steps of one level give the lower step's value.
    /// </summary>
    public static uint Truncated(uint lower, uint upper, float ratio)
    {
        // The difference is signed and the sum held to the stat's range: a step whose stat falls then gives a falling
        // line, where a wrapped unsigned difference would give a stat in the billions.
        float diff = (float)((long)upper - lower);
        float product = ratio * diff;
        float sum = (float)lower + product;
        return sum <= 0f ? 0u
            : sum >= uint.MaxValue ? uint.MaxValue
            : (uint)sum;
    }

    private static int Floor(float value)
    {
        float floor = MathF.Floor(value);
        return floor <= int.MinValue ? int.MinValue
            : floor >= int.MaxValue ? int.MaxValue
            : (int)floor;
    }
}
