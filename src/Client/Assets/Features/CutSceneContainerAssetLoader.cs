/// <summary>The battle's collection of cut-scene settings.</summary>
public class CutSceneContainerAssetLoader : SimpleAssetLoader<CutSceneContainerAssetLoader, CutSceneAssetContainer>
{
    /// <summary>
    /// The path is fixed rather than built from a name, so loaders from Instantiate ask for the
    /// same asset.
    /// </summary>
    public const string Path = "cut_scene/cut_scene";

    private CutSceneContainerAssetLoader()
        : base(Path, "asset") { }

    public static CutSceneContainerAssetLoader Instantiate() => new();
}
