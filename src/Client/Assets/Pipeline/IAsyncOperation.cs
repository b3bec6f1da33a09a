namespace AssetBundleComponent;

/// <summary>The handle of a running bundle request: whether it is done, how far it is, and its release.</summary>
public interface IAsyncOperation : IDisposable
{
    bool isDone { get; }

    float progress { get; }
}
