/// <summary>
/// The 32-bit Mersenne Twister (MT19937). Words are kept in 64-bit slots holding 32-bit values; draws are
/// shifted right by one, so every value is non-negative.
/// </summary>
public partial class MersenneTwister
{
    public const int N = 624;
    public const int M = 397;
    private const uint MatrixA = 0x9908B0DF;
    private const uint UpperMask = 0x80000000;
    private const uint LowerMask = 0x7FFFFFFF;
    private const double TwoToMinus31 = 1.0 / 2147483648.0;

    private readonly ulong[] state = new ulong[N];
    private int left;

    /// <summary>Index of the next state word to temper: values drawn since the last refill.</summary>
    public int offset;

    public MersenneTwister(ulong initialValue)
    {
        Reinitialize(initialValue);
    }

    /// <summary>Restarts the sequence of <paramref name="initialValue"/>.</summary>
    public void Reinitialize(ulong initialValue)
    {
        initialize(initialValue);
        reload();
    }

    /// <summary>The next value from 0 to 2^31 − 1.</summary>
    public long Next() => mt_rand() >> 1;

    /// <summary>The next value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public long Next(int min, int max)
    {
        var r = mt_rand() >> 1;
        // The width is taken in double before anything is added: in 32 bits a range wider than 2^31 would wrap.
        return min + (long)(((double)max - min + 1.0) * (r * TwoToMinus31));
    }

    private void initialize(ulong initialValue)
    {
        state[0] = initialValue & 0xFFFFFFFF;
        for (var i = 1; i < N; i++)
        {
            var previous = (uint)state[i - 1];
            state[i] = unchecked(1812433253u * (previous ^ (previous >> 30)) + (uint)i);
        }
        left = 0;
        offset = 0;
    }

    // Words are replaced in index order, so the later words already use the refilled early ones.
    private void reload()
    {
        for (var i = 0; i < N; i++)
        {
            twist(i);
        }
        left = N;
        offset = 0;
    }

    private void twist(int i)
    {
        var y = ((uint)state[i] & UpperMask) | ((uint)state[(i + 1) % N] & LowerMask);
        state[i] = (uint)state[(i + M) % N] ^ (y >> 1) ^ ((y & 1) != 0 ? MatrixA : 0u);
    }

    private uint mt_rand()
    {
        if (left == 0)
        {
            reload();
        }
        left--;
        var y = (uint)state[offset++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        y ^= y >> 18;
        return y;
    }
}
