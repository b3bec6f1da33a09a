/*
 * Starts the handler's download on construction, then relies on the base class to step it through
 * these overrides and report its outcome once.
 */
using Engine;

namespace AssetBundleComponent;

/// <summary>A request to have one bundle file fetched into the cache.</summary>
public class DownloadRequest : BundleRequestBase
{
    public DownloadRequest(
        ErrorInterruptor errorInterruptor,
        AssetBundleHandler handler,
        Action<AssetBundleHandler> onSuccess,
        Action<Exception> onFailed
    )
        : base(errorInterruptor, handler, onSuccess, onFailed)
    {
        handler.Download();
    }

    public ContentBundle assetBundle => assetBundleHandler?.assetBundle;

    /// <summary>
    /// Disposal clears the handler, so a disposed request reads 0 even if its transfer had
    /// finished.
    /// </summary>
    public override float progress => assetBundleHandler?.downloadProgress ?? 0f;

    protected override void StepRoutine(AssetBundleHandler handler) => handler.UpdateDownload();

    protected override bool RoutineEnded(AssetBundleHandler handler) => handler.downloadIsDone;

    /// <summary>
    /// A download that ended without a bundle is reported as a failure.
    /// </summary>
    protected override bool Succeeded(AssetBundleHandler handler) => handler.assetBundle is not null;
}
