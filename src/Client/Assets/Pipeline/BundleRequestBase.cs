using Engine;

namespace AssetBundleComponent;

/// <summary>
/// What the download and load requests share: they hold their handler, step its routine, and report once its
/// routine has ended and the error lock is free. A failure takes the lock until the request is disposed.
/// </summary>
public abstract class BundleRequestBase : IAssetBundleRequest
{
    public ErrorInterruptor errorInterruptor;
    public AssetBundleHandler assetBundleHandler;
    public Action<AssetBundleHandler> onSuccess;
    public Action<Exception> onFailed;
    private bool done;
    private bool disposed;

    protected BundleRequestBase(
        ErrorInterruptor errorInterruptor,
        AssetBundleHandler handler,
        Action<AssetBundleHandler> onSuccess,
        Action<Exception> onFailed
    )
    {
        this.errorInterruptor = errorInterruptor;
        assetBundleHandler = handler;
        this.onSuccess = onSuccess;
        this.onFailed = onFailed;
        handler.Lock(this);
    }

    public virtual bool isDisposed => disposed;

    public virtual void Update()
    {
        if (disposed)
            return;
        var handler = assetBundleHandler;
        StepRoutine(handler);
        if (done || !RoutineEnded(handler) || errorInterruptor.isLocked)
            return;
        done = true;
        if (Succeeded(handler))
        {
            onSuccess?.Invoke(handler);
            return;
        }
        var error = handler.exception;
        if (onFailed is null)
        {
            // Nobody can see or dispose this failure, so it must not hold every other load back.
            Log.Error($"Bundle {handler.identifier} failed and no one handles it: {error.Message}");
            return;
        }
        errorInterruptor.Lock(this);
        onFailed(error);
    }

    public virtual bool isDone => done;

    public abstract float progress { get; }

    protected abstract void StepRoutine(AssetBundleHandler handler);

    protected abstract bool RoutineEnded(AssetBundleHandler handler);

    protected abstract bool Succeeded(AssetBundleHandler handler);

    public virtual void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        assetBundleHandler.Unlock(this);
        assetBundleHandler = null;
        errorInterruptor.Unlock(this);
        errorInterruptor = null;
    }
}
