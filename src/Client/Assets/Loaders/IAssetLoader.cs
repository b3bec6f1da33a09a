/// <summary>
/// The contract of every asset loader: made by its class's static Instantiate, started once by Load, read through
/// asset, released by <see cref="Unload"/>. <see cref="isBusy"/> tells whether there is work that Unload must release.
/// </summary>
public interface IAssetLoader
{
    bool isBusy { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>Releases what the loader holds and clears its asset; safe on a loader that never loaded.</summary>
    void Unload();
}
