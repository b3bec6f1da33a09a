/*
 * Starts the handler's load on construction and has the base class step and report it, so success
 * means loaded objects and not merely a fetched bundle.
 */
using Engine;

namespace AssetBundleComponent;

/// <summary>A request to have one bundle fetched and its objects loaded.</summary>
public class LoadRequest : BundleRequestBase
{
    public LoadRequest(
        ErrorInterruptor errorInterruptor,
        AssetBundleHandler handler,
        Action<AssetBundleHandler> onSuccess,
        Action<Exception> onFailed
    )
        : base(errorInterruptor, handler, onSuccess, onFailed)
    {
        handler.Load();
    }

    public EngineObject[] assetCollection => assetBundleHandler?.assetCollection;

    /// <summary>
    /// Each stage weighs half: a finished download with loading at 0.5 gives (1 + 0.5) * 0.5 =
    /// 0.75, and a disposed request gives 0.
    /// </summary>
    public override float progress =>
        assetBundleHandler is { } handler ? (handler.downloadProgress + handler.loadProgress) * 0.5f : 0f;

    protected override void StepRoutine(AssetBundleHandler handler) => handler.UpdateLoad();

    protected override bool RoutineEnded(AssetBundleHandler handler) => handler.loadIsDone;

    protected override bool Succeeded(AssetBundleHandler handler) => handler.assetCollection is not null;
}
