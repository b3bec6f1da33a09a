using Engine;

// The twister started without a value of its own: from the combined generator, the clock and the engine's
// shared random source, which the program seeds, so a seeded run still repeats.
public partial class MersenneTwister
{
    private const double LcgScale = 1000000.0;

    /// <summary>A twister whose first draw refills it.</summary>
    public MersenneTwister()
    {
        var fromLcg = (ulong)(long)(CombinedLCG.Value() * LcgScale);
        var fromClock = (ulong)(long)((float)UnixTime.Now() * RandomSource.shared.value);
        initialize(fromLcg ^ fromClock);
    }
}
