using Engine;

/// <summary>A shot's parameters; the loader hands out a copy of its own, so a battle may change it freely.</summary>
public class ShotAssetLoader : SelectableAssetLoader<ShotAssetLoader>, IAssetLoader<ShotParameter>
{
    public PrimitiveAssetLoader<ShotParameter> Loader;

    private ShotAssetLoader(string shotName) =>
        Loader = PrimitiveAssetLoader<ShotParameter>.Instantiate(PathOf(shotName), true);

    public static ShotAssetLoader Instantiate(string shotName) => new(shotName);

    /// <summary>Weapon shots live with their weapon, the others under the online battle's folder of their owner.</summary>
    public static string PathOf(string shotName)
    {
        var cut = shotName.IndexOf('_', StringComparison.Ordinal);
        var owner = cut < 0 ? shotName : shotName[..cut];
        return shotName.StartsWith("vek", StringComparison.Ordinal)
            ? $"vek/{owner}/{shotName}.shot"
            : $"applications/online/{owner}/{shotName}.shot";
    }

    public void Load(Action<IAssetLoader<ShotParameter>> onSuccess, Action<Exception> onFailed) =>
        Loader.Load(
            loaded =>
            {
                asset = EngineObject.Instantiate(loaded.asset);
                FeatureParts.Deliver<IAssetLoader<ShotParameter>>(this, onSuccess, onFailed);
            },
            onFailed
        );

    public ShotParameter asset { get; private set; }

    public override bool isBusy => Loader?.isBusy ?? false;

    public override float progress => Loader?.progress ?? 0f;

    // Unloading spends the loader, as the loader contract has it: an owner that needs the asset again makes a new
    // one (every owner does), and a Load after this is a programming error that raises at once.
    public override void Unload()
    {
        if (asset is not null)
            EngineObject.Destroy(asset);
        asset = null;
        Loader?.Unload();
        Loader = null;
    }
}
