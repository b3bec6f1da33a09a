/// <summary>Draws integers in a half-open range from a Mersenne Twister started from a given value.</summary>
public class MTGenerator
{
    private readonly MersenneTwister mt;

    public MTGenerator(ulong initialValue)
    {
        mt = new MersenneTwister(initialValue);
    }

    /// <summary>Values drawn since the twister's last refill.</summary>
    public int Counter => mt.offset;

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/> − 1.</summary>
    public int Range(int min, int max) => (int)mt.Next(min, max - 1);
}
