namespace Nemor;

/// <summary>
/// The registry of the pools that the menu screens share, reached through <see cref="I"/> while the out-game state
/// is active. Here: the image pools and the icons preloaded into them.
/// </summary>
public partial class UIAssetPool
{
    /// <summary>The registry, or null outside the out-game state.</summary>
    public static UIAssetPool I { get; set; }
}
