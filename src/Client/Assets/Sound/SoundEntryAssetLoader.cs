/// <summary>Loads one music or ambient entry and names it by the name it was loaded by.</summary>
public class SoundEntryAssetLoader : IAssetLoader<SoundEntry>, ISoundAssetLoader
{
    /// <summary>
    /// Null after Unload, so a further Load needs a new instance from Instantiate.
    /// </summary>
    public PrimitiveAssetLoader<SoundEntry> loader;

    public string soundName { get; set; }

    public static SoundEntryAssetLoader Instantiate(SoundEntryType type, string name) =>
        new() { loader = PrimitiveAssetLoader<SoundEntry>.Instantiate(PathOf(type, name), true), soundName = name };

    public void Load() => Load(null, null);

    /// <summary>
    /// The name serves as both folder and file stem: BGM with "x" gives bgm/x/x_entry. A kind other
    /// than BGM and AMBIENT gets no leading folder, just x/x_entry.
    /// </summary>
    public static string PathOf(SoundEntryType type, string name)
    {
        var path = $"{name}/{name}_entry";
        return type switch
        {
            SoundEntryType.BGM => $"bgm/{path}",
            SoundEntryType.AMBIENT => $"ambient/{path}",
            _ => path,
        };
    }

    /// <summary>
    /// The entry gets its soundName before onSuccess runs, so the callback sees it named. On
    /// failure asset keeps its former value.
    /// </summary>
    public void Load(Action<IAssetLoader<SoundEntry>> onSuccess, Action<Exception> onFailed) =>
        loader.Load(
            loaded =>
            {
                asset = loaded.asset;
                asset.soundName = soundName;
                onSuccess?.Invoke(this);
            },
            onFailed
        );

    public SoundEntry asset { get; private set; }

    public bool isBusy => loader?.isBusy ?? false;

    /// <summary>
    /// The isBusy check also covers the null loader after Unload.
    /// </summary>
    public float progress => isBusy ? loader.progress : 0f;

    public void Unload()
    {
        loader?.Unload();
        loader = null;
        asset = null;
    }
}
