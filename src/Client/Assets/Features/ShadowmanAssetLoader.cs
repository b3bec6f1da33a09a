using Engine;

/// <summary>The ground shadow that characters carry.</summary>
public class ShadowmanAssetLoader : SelectableAssetLoader<ShadowmanAssetLoader>, IAssetLoader<SceneObject>
{
    public const string Path = "battle/shadowman/shadowman";

    public PrimitiveAssetLoader<SceneObject> Loader;

    private ShadowmanAssetLoader() => Loader = PrimitiveAssetLoader<SceneObject>.Instantiate(Path, true);

    public static ShadowmanAssetLoader Instantiate() => new();

    public void Load(Action<IAssetLoader<SceneObject>> onSuccess, Action<Exception> onFailed) =>
        Loader.Load(_ => onSuccess?.Invoke(this), onFailed);

    public SceneObject asset => Loader?.asset;

    public override bool isBusy => Loader?.isBusy ?? false;

    public override float progress => Loader?.progress ?? 0f;

    // Unloading spends the loader, as the loader contract has it: an owner that needs the asset again makes a new
    // one (every owner does), and a Load after this is a programming error that raises at once.
    public override void Unload()
    {
        Loader?.Unload();
        Loader = null;
    }
}
