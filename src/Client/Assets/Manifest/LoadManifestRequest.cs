namespace AssetBundleComponent;

/// <summary>The load of a manifest bundle; disposing it releases the bundle and any error lock its failure holds.</summary>
public class LoadManifestRequest : IAsyncOperation
{
    public LoadRequest loadRequest;

    public bool isDone => loadRequest is { isDone: true };

    public float progress => loadRequest?.progress ?? 0f;

    public void Dispose()
    {
        loadRequest.Dispose();
        loadRequest = null;
    }
}
