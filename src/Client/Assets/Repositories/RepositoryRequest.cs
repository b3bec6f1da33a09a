namespace AssetBundleComponent;

/// <summary>The manifest load of a repository; while it exists the repository counts as resolved.</summary>
public class RepositoryRequest : IAsyncOperation
{
    public LoadManifestRequest loadManifestRequest;

    public bool isDone => loadManifestRequest?.isDone ?? false;

    public float progress => loadManifestRequest?.progress ?? 0f;

    public void Dispose()
    {
        loadManifestRequest?.Dispose();
        loadManifestRequest = null;
    }
}
