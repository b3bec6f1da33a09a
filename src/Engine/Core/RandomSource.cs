namespace Engine;

/// <summary>
/// A seedable random number generator (xoshiro128**). The same seed gives the same numbers on every machine.
/// Integer ranges exclude the top; float ranges include it. <see cref="shared"/> is the engine's default source,
/// which the program seeds at start-up.
/// </summary>
public sealed class RandomSource
{
    private const float FloatScale = 1f / 16777215f;

    private uint s0,
        s1,
        s2,
        s3;

    public RandomSource(int seed) => Reseed(seed);

    /// <summary>The source the game uses when it does not keep its own.</summary>
    public static RandomSource shared { get; } = new(0);

    /// <summary>The whole generator state, to save and restore a sequence exactly.</summary>
    public (uint, uint, uint, uint) state
    {
        get => (s0, s1, s2, s3);
        set
        {
            (s0, s1, s2, s3) = value;
            if ((s0 | s1 | s2 | s3) == 0)
                s0 = 1;
        }
    }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed)
    {
        var mix = (ulong)(uint)seed;
        s0 = SplitMix(ref mix);
        s1 = SplitMix(ref mix);
        s2 = SplitMix(ref mix);
        s3 = SplitMix(ref mix);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => (NextUInt() >> 8) * FloatScale;

    /// <summary>An integer in [min, max): the top is excluded; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        var span = (uint)(max - min);
        // Rejection keeps every value equally likely.
        var limit = uint.MaxValue - uint.MaxValue % span;
        uint draw;
        do draw = NextUInt();
        while (draw >= limit);
        return (int)(min + draw % span);
    }

    /// <summary>A float in [min, max]: both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A point inside the unit circle, evenly spread.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * 2f * MathF.PI;
            var radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point on the unit sphere, evenly spread.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = value * 2f * MathF.PI;
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>A point inside the unit sphere, evenly spread.</summary>
    public Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static uint SplitMix(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }
}
