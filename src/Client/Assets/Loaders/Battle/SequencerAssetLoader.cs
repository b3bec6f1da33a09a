using Corvel.ActionSequencer;

/// <summary>
/// Loads a character's, a weapon's or a special art's sequences, makes their events by class name and lets each
/// load what it needs; success comes once every nested load has finished.
/// </summary>
public class SequencerAssetLoader : SelectableAssetLoader<SequencerAssetLoader>, IAssetLoader<SequencerDataFormat>
{
    public string ModelName;
    public PrimitiveAssetLoader<SequencerDataFormat> SequencerDataLoader;
    public readonly List<IAssetLoader> AssetLoaders = new();

    public static SequencerAssetLoader Instantiate(string modelName, bool errorOnNotFound) =>
        new()
        {
            ModelName = modelName,
            SequencerDataLoader = PrimitiveAssetLoader<SequencerDataFormat>.Instantiate(
                PathOf(modelName),
                errorOnNotFound
            ),
        };

    public void Load(Action<IAssetLoader<SequencerDataFormat>> onSuccess, Action<Exception> onFailed) =>
        SequencerDataLoader.Load(loaded => Arrived(loaded.asset, onSuccess, onFailed), onFailed);

    public SequencerDataFormat asset { get; private set; }

    public override bool isBusy => progress < 1f;

    /// <summary>Weapons and special arts keep their sequences in their own folders.</summary>
    public static string PathOf(string modelName) =>
        modelName.StartsWith("vek", StringComparison.Ordinal) ? $"vek/{modelName}/{modelName}.sequencer"
        : modelName.StartsWith("fa", StringComparison.Ordinal) ? $"finest_arts/{modelName}/{modelName}.sequencer"
        : $"characters/params/{modelName}/{modelName}.sequencer";

    public override float progress => NestedProgress.Of(SequencerDataLoader, AssetLoaders);

    private void Arrived(
        SequencerDataFormat loaded,
        Action<IAssetLoader<SequencerDataFormat>> onSuccess,
        Action<Exception> onFailed
    )
    {
        // Only the first failure reaches the caller. Handing each event's failure on, as the tree loader does with
        // its nodes, would report one broken sequence once per event, and the caller's fatal-error route would fire
        // again from a state it has already left; the sequence cannot be used either way.
        var failed = false;
        void Fail(Exception error)
        {
            if (failed)
                return;
            failed = true;
            onFailed?.Invoke(error);
        }
        try
        {
            if (loaded == null)
            {
                asset = null;
                onSuccess?.Invoke(this);
                return;
            }
            asset = Copy(loaded);
            var join = new SynchronizingObject(() => Finish(onSuccess, Fail));
            var resolved = new Dictionary<string, ClassRegistry<ISequencerEvent>.Entry>(StringComparer.Ordinal);
            foreach (var definition in asset.Definitions)
            foreach (var entry in definition.Events)
                StartEvent(entry, resolved, join, Fail);
            join.Start();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private void StartEvent(
        SequencerActionEventDataFormat entry,
        Dictionary<string, ClassRegistry<ISequencerEvent>.Entry> resolved,
        SynchronizingObject join,
        Action<Exception> onFailed
    )
    {
        if (!resolved.TryGetValue(entry.Name, out var eventClass))
            resolved[entry.Name] = eventClass = SequencerEventFactory.Resolve(entry.Name);
        var ev = eventClass.Create();
        // An event that takes no parameter is stored without a container and is given none.
        ev.SetParam(entry.Parameter?.Parameter);
        entry.Instance = ev;
        join.Add(entry);
        var loaders = ev.LoadAssets(ModelName, () => join.Remove(entry), onFailed);
        if (loaders == null)
            join.Remove(entry);
        else
            AssetLoaders.AddRange(loaders);
    }

    private void Finish(Action<IAssetLoader<SequencerDataFormat>> onSuccess, Action<Exception> onFailed)
    {
        try
        {
            onSuccess?.Invoke(this);
        }
        catch (Exception error)
        {
            onFailed?.Invoke(error);
        }
    }

    /// <summary>A copy with its own event entries. The parameter containers are assets of their own that the sequence
    /// only refers to, so the copy refers to the same ones.</summary>
    private static SequencerDataFormat Copy(SequencerDataFormat loaded)
    {
        var copy = new SequencerDataFormat { name = loaded.name };
        foreach (var definition in loaded.Definitions)
            copy.Definitions.Add(
                new SequencerActionDataFormat
                {
                    Name = definition.Name,
                    Events = definition
                        .Events.Select(e => new SequencerActionEventDataFormat
                        {
                            Name = e.Name,
                            Parameter = e.Parameter,
                        })
                        .ToList(),
                }
            );
        return copy;
    }

    // A second Unload finds the data loader already gone, and a sequence that was missing leaves no copy.
    public override void Unload()
    {
        SequencerDataLoader?.Unload();
        SequencerDataLoader = null;
        foreach (var loader in AssetLoaders)
            loader.Unload();
        AssetLoaders.Clear();
        if (asset != null)
            Engine.EngineObject.DestroyImmediate(asset);
        asset = null;
    }
}
