/*
 * Loads one of two sets of assets, chosen at construction: a single cut-in, or cut-in parameters
 * together with sequencer data. The part loaders of the other set stay null, and the FeatureParts
 * helpers skip them, so Load, isBusy and progress need no branch of their own. Parts run side by
 * side under one join and fill the entry as they finish. Unload releases the parts and drops the
 * entry.
 */
using Corvel.Tessaly.Animation;

/// <summary>
/// The cut-in of a character's force ability, or, for a finest art, its cut-in settings and action sequences.
/// A loader loads once in its life.
/// </summary>
public class ForceAbilityAssetLoader
    : SelectableAssetLoader<ForceAbilityAssetLoader>,
        IAssetLoader<ForceAbilityAssetLoader.Entry>
{
    public class Entry
    {
        public FinestArtsCutinParams FinestArtsCutinParams;
        public SequencerDataFormat FinestArtsSequencerData;
        public FACutinParams FACutinParams;
    }

    public PrimitiveAssetLoader<FACutinParams> FACutinLoader;
    public PrimitiveAssetLoader<FinestArtsCutinParams> FinestArtsCutinLoader;
    public SequencerAssetLoader FinestArtsSequencerLoader;

    /// <summary>Set by the first load and never cleared.</summary>
    public SynchronizingObject Sync;

    private ForceAbilityAssetLoader(string modelName, string finestArtsName)
    {
        // The finest art name decides alone: when it is given, modelName is not used, and when it
        // is null or empty, only FACutinLoader exists.
        if (string.IsNullOrEmpty(finestArtsName))
        {
            FACutinLoader = PrimitiveAssetLoader<FACutinParams>.Instantiate(
                $"characters/{modelName}/fa_cutin/{modelName}.fa_cutin",
                false
            );
        }
        else
        {
            FinestArtsCutinLoader = PrimitiveAssetLoader<FinestArtsCutinParams>.Instantiate(
                $"finest_arts/{finestArtsName}/{finestArtsName}_cutin_params",
                true
            );
            FinestArtsSequencerLoader = SequencerAssetLoader.Instantiate(finestArtsName, true);
        }
        asset = new Entry();
    }

    public static ForceAbilityAssetLoader Instantiate(string modelName, string finestArtsName) =>
        new(modelName, finestArtsName);

    public void Load(Action<IAssetLoader<Entry>> onSuccess, Action<Exception> onFailed)
    {
        if (Sync is not null)
            throw new InvalidOperationException("duplicate loading");
        // The store callbacks write to this local, so a part that finishes after Unload has nulled
        // asset does not hit a null reference.
        var entry = asset;
        // Deliver catches what the success handler throws and passes it to onFailed, so onFailed
        // can be called even though the parts all loaded.
        Sync = new SynchronizingObject(() => FeatureParts.Deliver<IAssetLoader<Entry>>(this, onSuccess, onFailed));
        var join = Sync;
        FeatureParts.Start(join, FACutinLoader, cutin => entry.FACutinParams = cutin, onFailed);
        FeatureParts.Start(join, FinestArtsCutinLoader, cutin => entry.FinestArtsCutinParams = cutin, onFailed);
        FeatureParts.Start(join, FinestArtsSequencerLoader, data => entry.FinestArtsSequencerData = data, onFailed);
        // Started after the parts are added, so the join is not judged complete while a later part
        // is still to be registered.
        join.Start();
    }

    public Entry asset { get; private set; }

    public override bool isBusy =>
        FeatureParts.AnyBusy(FACutinLoader, FinestArtsCutinLoader, FinestArtsSequencerLoader);

    public override float progress =>
        FeatureParts.Mean(FACutinLoader, FinestArtsCutinLoader, FinestArtsSequencerLoader);

    public override void Unload()
    {
        FACutinLoader?.Unload();
        FACutinLoader = null;
        FinestArtsCutinLoader?.Unload();
        FinestArtsCutinLoader = null;
        FinestArtsSequencerLoader?.Unload();
        FinestArtsSequencerLoader = null;
        asset = null;
    }
}
