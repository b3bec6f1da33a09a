using Engine;

/// <summary>The default source of the weighted chooser: the engine's shared seeded random.</summary>
public class WalkerRandomGenerator : IWalkerRandomGenerator
{
    public int Range(int min, int max) => RandomSource.shared.Range(min, max);
}
