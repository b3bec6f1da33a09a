namespace AssetBundleComponent;

/// <summary>
/// The error lock: while a request that reported a failure is not disposed, no other request reports anything,
/// so one error dialog is shown at a time and nothing loads behind it.
/// </summary>
public class ErrorInterruptor
{
    public readonly List<IAsyncOperation> assetBundleRequestCollection = [];

    public bool isLocked => assetBundleRequestCollection.Count > 0;

    public void Lock(IAsyncOperation request) => assetBundleRequestCollection.Add(request);

    public bool Unlock(IAsyncOperation request) => assetBundleRequestCollection.Remove(request);
}
