namespace Nemor;

/// <summary>
/// The developer menu's switches that other screens read. Off unless a developer turns them on; the menu itself is
/// not part of this build.
/// </summary>
public partial class NemorDebugState
{
    /// <summary>Whether the title attaches the bundle pick-up recorder, which records the repository of every loaded
    /// bundle and reports a bundle of the tutorial that the built-in repository lacks.</summary>
    public static bool enabledPickupDownloadAsset;
}
