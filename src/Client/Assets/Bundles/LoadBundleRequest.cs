using Engine;

namespace AssetBundleComponent;

/// <summary>A bundle's load with the loads of its dependencies, mirroring the dependency tree.</summary>
public class LoadBundleRequest : IAsyncOperation
{
    public BundleObject bundleObject;
    public LoadBundleRequest[] loadBundleRequestCollection = [];
    public LoadRequest loadRequest;

    public LoadBundleRequest(BundleObject bundleObject)
    {
        this.bundleObject = bundleObject;
    }

    public virtual bool isDone =>
        loadRequest is { isDone: true } && loadBundleRequestCollection.All(child => child is null || child.isDone);

    // The own request is made only once every dependency has succeeded, and Dispose clears the dependencies'
    // places; what is not there counts as nothing done.
    public virtual float progress =>
        ((loadRequest?.progress ?? 0f) + loadBundleRequestCollection.Sum(child => child?.progress ?? 0f))
        / (loadBundleRequestCollection.Length + 1);

    public EngineObject[] assetCollection => loadRequest?.assetBundleHandler?.assetCollection;

    // A request disposed before its dependencies finished has no own request yet, and one disposed a second time
    // finds its parts already released.
    public virtual void Dispose()
    {
        loadRequest?.Dispose();
        loadRequest = null;
        for (var i = 0; i < loadBundleRequestCollection.Length; i++)
        {
            loadBundleRequestCollection[i]?.Dispose();
            loadBundleRequestCollection[i] = null;
        }
        bundleObject?.Dispose(this);
        bundleObject = null;
    }
}
