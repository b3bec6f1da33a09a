namespace AssetBundleComponent;

/// <summary>A request stepped by the manager until it is done or disposed.</summary>
public interface IAssetBundleRequest : IAsyncOperation
{
    bool isDisposed { get; }

    void Update();
}
