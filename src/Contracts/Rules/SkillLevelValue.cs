namespace Contracts.Rules;

/// <summary>The display value of a personal skill's effect at an added level.</summary>
public static class SkillLevelValue
{
    private const float Hundred = 100f;
    private const float Tenths = 10f;

    /// <summary>
    /// <paramref name="value"/> raised by <paramref name="addRatio"/> in 1/10000, rounded down to one decimal,
    /// every step in single precision: 10 at 300 gives 10.2.
    /// </summary>
    public static float Raise(int value, uint addRatio)
    {
        float f = (float)addRatio;
        f /= Hundred;
        f += Hundred;
        f /= Hundred;
        f *= (float)value;
        float tenths = f * Tenths;
        tenths = MathF.Floor(tenths);
        return tenths / Tenths;
    }
}
