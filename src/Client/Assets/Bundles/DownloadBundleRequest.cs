using Engine;

namespace AssetBundleComponent;

/// <summary>A bundle's download with the downloads of its dependencies, mirroring the dependency tree.</summary>
public class DownloadBundleRequest : IAsyncOperation
{
    public BundleObject bundleObject;
    public DownloadBundleRequest[] downloadBundleRequestCollection = [];
    public DownloadRequest downloadRequest;

    public DownloadBundleRequest(BundleObject bundleObject)
    {
        this.bundleObject = bundleObject;
    }

    public virtual bool isDone =>
        downloadRequest is { isDone: true }
        && downloadBundleRequestCollection.All(child => child is null || child.isDone);

    // The own request is made only once every dependency has succeeded, and Dispose clears the dependencies'
    // places; what is not there counts as nothing done.
    public virtual float progress =>
        ((downloadRequest?.progress ?? 0f) + downloadBundleRequestCollection.Sum(child => child?.progress ?? 0f))
        / (downloadBundleRequestCollection.Length + 1);

    public ContentBundle assetBundle => downloadRequest?.assetBundleHandler?.assetBundle;

    // A request disposed before its dependencies finished has no own request yet, and one disposed a second time
    // finds its parts already released.
    public virtual void Dispose()
    {
        downloadRequest?.Dispose();
        downloadRequest = null;
        for (var i = 0; i < downloadBundleRequestCollection.Length; i++)
        {
            downloadBundleRequestCollection[i]?.Dispose();
            downloadBundleRequestCollection[i] = null;
        }
        bundleObject?.Dispose(this);
        bundleObject = null;
    }
}
