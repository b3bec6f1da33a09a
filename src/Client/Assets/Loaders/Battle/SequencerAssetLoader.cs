using Engine;

/// <summary>
/// The action sequences of a character, a weapon or a finest art. Declared here with the data path and the copy
/// of the data; making the named events and their own loads belongs to the sequencer's loading.
/// </summary>
public class SequencerAssetLoader : SelectableAssetLoader<SequencerAssetLoader>, IAssetLoader<SequencerDataFormat>
{
    public string ModelName;
    public PrimitiveAssetLoader<SequencerDataFormat> SequencerDataLoader;
    public readonly List<IAssetLoader> AssetLoaders = [];

    private SequencerAssetLoader(string modelName, bool errorOnNotFound)
    {
        ModelName = modelName;
        SequencerDataLoader = PrimitiveAssetLoader<SequencerDataFormat>.Instantiate(PathOf(modelName), errorOnNotFound);
    }

    public static SequencerAssetLoader Instantiate(string modelName, bool errorOnNotFound) =>
        new(modelName, errorOnNotFound);

    public static string PathOf(string name)
    {
        if (name.StartsWith("vek", StringComparison.Ordinal))
            return $"vek/{name}/{name}.sequencer";
        if (name.StartsWith("fa", StringComparison.Ordinal))
            return $"finest_arts/{name}/{name}.sequencer";
        return $"characters/params/{name}/{name}.sequencer";
    }

    public SequencerDataFormat asset { get; private set; }

    public override bool isBusy => SequencerDataLoader?.isBusy ?? false;

    public override float progress => SequencerDataLoader?.progress ?? 0f;

    public void Load(Action<IAssetLoader<SequencerDataFormat>> onSuccess, Action<Exception> onFailed) =>
        SequencerDataLoader.Load(
            loaded =>
            {
                asset = loaded.asset is null ? null : EngineObject.Instantiate(loaded.asset);
                FeatureParts.Deliver<IAssetLoader<SequencerDataFormat>>(this, onSuccess, onFailed);
            },
            onFailed
        );

    public override void Unload()
    {
        foreach (var loader in AssetLoaders)
            loader?.Unload();
        AssetLoaders.Clear();
        SequencerDataLoader?.Unload();
        SequencerDataLoader = null;
        if (asset is not null)
            EngineObject.Destroy(asset);
        asset = null;
    }
}
