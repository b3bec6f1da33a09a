using Corvel.BehaviourTree;

/// <summary>
/// A character's behaviour tree. Declared here with the data path and the conversion; the loads of the tree's own
/// nodes and services belong to the behaviour tree's loading.
/// </summary>
public class BehaviorAssetLoader : SelectableAssetLoader<BehaviorAssetLoader>, IAssetLoader<RootNodeYamlRepresentation>
{
    public PrimitiveAssetLoader<BehaviourTreeDataFormat> loader;
    public readonly List<IAssetLoader> AssetLoaders = [];

    private BehaviorAssetLoader(string modelName, bool errorOnNotFound) =>
        loader = PrimitiveAssetLoader<BehaviourTreeDataFormat>.Instantiate(
            $"characters/params/{modelName}/{modelName}.ai",
            errorOnNotFound
        );

    public static BehaviorAssetLoader Instantiate(string modelName, bool errorOnNotFound) =>
        new(modelName, errorOnNotFound);

    public RootNodeYamlRepresentation asset { get; private set; }

    public override bool isBusy => loader?.isBusy ?? false;

    public override float progress => loader?.progress ?? 0f;

    public void Load(Action<IAssetLoader<RootNodeYamlRepresentation>> onSuccess, Action<Exception> onFailed) =>
        loader.Load(
            loaded =>
            {
                asset = loaded.asset is null ? null : BehaviourTreeBuilder.LoadYaml(loaded.asset);
                FeatureParts.Deliver<IAssetLoader<RootNodeYamlRepresentation>>(this, onSuccess, onFailed);
            },
            onFailed
        );

    public override void Unload()
    {
        foreach (var part in AssetLoaders)
            part?.Unload();
        AssetLoaders.Clear();
        loader?.Unload();
        loader = null;
        asset = null;
    }
}
