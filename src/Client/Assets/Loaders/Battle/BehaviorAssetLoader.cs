/*
 * Fetches a character's behaviour tree, then everything its nodes and services need, before
 * reporting success. Load passes the arrived data to Arrived, which builds the node tree and walks
 * it with LoadReferenceAsync; Start adds a record to the join before each nested load, and that
 * load's callback takes it out again. The loaders gathered on the way stay in AssetLoaders, which
 * feeds progress and lets Unload release them. Unload also drops the data loader, so loading again
 * takes a new instance.
 */
using Corvel.BehaviourTree;

/// <summary>
/// Loads a character's behaviour tree and the assets its nodes and services name (included trees among them);
/// success comes once every nested load has finished.
/// </summary>
public class BehaviorAssetLoader : SelectableAssetLoader<BehaviorAssetLoader>, IAssetLoader<RootNodeYamlRepresentation>
{
    public PrimitiveAssetLoader<BehaviourTreeDataFormat> loader;
    public readonly List<IAssetLoader> AssetLoaders = new();

    public static BehaviorAssetLoader Instantiate(string modelName, bool errorOnNotFound) =>
        new()
        {
            loader = PrimitiveAssetLoader<BehaviourTreeDataFormat>.Instantiate(PathOf(modelName), errorOnNotFound),
        };

    public void Load(Action<IAssetLoader<RootNodeYamlRepresentation>> onSuccess, Action<Exception> onFailed) =>
        loader.Load(loaded => Arrived(loaded.asset, onSuccess, onFailed), onFailed);

    public RootNodeYamlRepresentation asset { get; private set; }

    public override bool isBusy => progress < 1f;

    public static string PathOf(string modelName) => $"characters/params/{modelName}/{modelName}.ai";

    /// <summary>
    /// The value can fall during a load: with the tree in and three nested loads just begun at 0,
    /// the mean goes from 1 to (1 + 0 + 0 + 0) / 4 = 0.25.
    /// </summary>
    public override float progress => NestedProgress.Of(loader, AssetLoaders);

    private void Arrived(
        BehaviourTreeDataFormat loaded,
        Action<IAssetLoader<RootNodeYamlRepresentation>> onSuccess,
        Action<Exception> onFailed
    )
    {
        try
        {
            // Null data still counts as success, so the caller must check asset before using it.
            if (loaded == null)
            {
                asset = null;
                onSuccess?.Invoke(this);
                return;
            }
            asset = BehaviourTreeBuilder.LoadYaml(loaded);
            var join = new SynchronizingObject(() =>
            {
                // This may run from a nested load's callback, after the outer try has been left,
                // so errors thrown by the success callback are caught here.
                try
                {
                    onSuccess?.Invoke(this);
                }
                catch (Exception error)
                {
                    onFailed?.Invoke(error);
                }
            });
            LoadReferenceAsync(asset.Rule, join, onFailed);
            join.Start();
        }
        catch (Exception error)
        {
            onFailed?.Invoke(error);
        }
    }

    /// <summary>Depth first: each action, then each service, of a node that loads assets starts its load.</summary>
    public void LoadReferenceAsync(NodeYamlRepresentation node, SynchronizingObject sync, Action<Exception> onFailed)
    {
        if (node == null)
            return;
        // Only classes that load assets get an instance here; an unknown class name is passed over
        // without an error.
        if (
            node.Action != null
            && BehaviourClasses.Nodes.TryGet(node.Action, out var action)
            && typeof(IBehaviourAssetLoader).IsAssignableFrom(action.Type)
        )
        {
            var made = action.Create();
            // The parameter goes in before Start, so it is in place when LoadAssets runs.
            made.SetParam(node.Parameter);
            Start((IBehaviourAssetLoader)made, node, sync, onFailed);
            node.Instance = made;
        }
        // A node stored without services or children has neither list.
        foreach (var service in node.Services ?? [])
        {
            if (
                service.Service == null
                || !BehaviourClasses.Services.TryGet(service.Service, out var serviceClass)
                || !typeof(IBehaviourAssetLoader).IsAssignableFrom(serviceClass.Type)
            )
                continue;
            var made = serviceClass.Create();
            made.SetParam(service.Parameter);
            Start((IBehaviourAssetLoader)made, service, sync, onFailed);
            service.Instance = made;
        }
        foreach (var child in node.Children ?? [])
            LoadReferenceAsync(child, sync, onFailed);
    }

    private void Start(
        IBehaviourAssetLoader loading,
        object record,
        SynchronizingObject sync,
        Action<Exception> onFailed
    )
    {
        sync.Add(record);
        // A null result only means there are no loaders to track; the record stays in the join
        // until the callback runs. onFailed is handed on unwrapped, so several failed loads can
        // call it several times.
        var loaders = loading.LoadAssets(() => sync.Remove(record), onFailed);
        if (loaders != null)
            AssetLoaders.AddRange(loaders);
    }

    // A second Unload finds the data loader already gone.
    public override void Unload()
    {
        loader?.Unload();
        loader = null;
        foreach (var nested in AssetLoaders)
            nested.Unload();
        AssetLoaders.Clear();
        asset = null;
    }
}
