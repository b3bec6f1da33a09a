namespace Nemor;

/// <summary>
/// The registry of the pools that the menu screens share, reached through <see cref="I"/> while the out-game state
/// is active. It holds named image pools with the icons preloaded into them, and named view pools.
/// </summary>
public partial class UIAssetPool
{
    private static UIAssetPool _instance;

    /// <summary>The registry, or null outside the out-game state.</summary>
    public static UIAssetPool I => _instance;
}
