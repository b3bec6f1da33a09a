/// <summary>Loads the sound player's template object.</summary>
public class SoundPlayerAssetLoader : IAssetLoader<SoundPlayer>
{
    public PrimitiveAssetLoader<SoundPlayer> SoundPlayerDataLoader;

    public static SoundPlayerAssetLoader Instantiate() =>
        new() { SoundPlayerDataLoader = PrimitiveAssetLoader<SoundPlayer>.Instantiate(SoundPlayer.AssetPath, true) };

    /// <summary>
    /// asset is set before onSuccess runs, so the callback can read it from the loader it receives.
    /// </summary>
    public void Load(Action<IAssetLoader<SoundPlayer>> onSuccess, Action<Exception> onFailed) =>
        SoundPlayerDataLoader.Load(
            loaded =>
            {
                asset = loaded.asset;
                onSuccess?.Invoke(this);
            },
            onFailed
        );

    public SoundPlayer asset { get; private set; }

    public bool isBusy => SoundPlayerDataLoader?.isBusy ?? false;

    /// <summary>
    /// Passes on the inner loader's value even when it is not busy, and gives 0 once Unload has
    /// dropped that loader.
    /// </summary>
    public float progress => SoundPlayerDataLoader?.progress ?? 0f;

    /// <summary>
    /// Calling this twice does no harm, but Load can't be used afterwards because its loader is
    /// gone.
    /// </summary>
    public void Unload()
    {
        SoundPlayerDataLoader?.Unload();
        SoundPlayerDataLoader = null;
        asset = null;
    }
}
