using Engine;

public partial class ResourcesAssetLoaderDelegator
{
    /// <summary>One caller's registration on a shared request.</summary>
    public class Handler
    {
        public SharedHandler sharedHandler;
        public Action<Exception> onFailed;

        public Handler(SharedHandler sharedHandler, Action<Exception> onFailed)
        {
            this.sharedHandler = sharedHandler;
            this.onFailed = onFailed;
        }

        public bool isBusy => sharedHandler.request is not null;

        public bool isDone => sharedHandler.request is { isDone: true };

        public float progress => sharedHandler.request?.progress ?? 0f;

        public virtual void ExecuteOnFinished() { }
    }

    /// <summary>A registration that expects a <typeparamref name="T"/>.</summary>
    public class Handler<T> : Handler
        where T : EngineObject
    {
        public Action<T> onSuccess;

        public Handler(SharedHandler sharedHandler, Action<T> onSuccess, Action<Exception> onFailed)
            : base(sharedHandler, onFailed)
        {
            this.onSuccess = onSuccess;
        }

        public override void ExecuteOnFinished()
        {
            // A callback earlier in the same walk may unload the last handlers of this path, which drops the
            // request; the handlers still walked then hear that nothing is there.
            var loaded = sharedHandler.request?.asset;
            if (loaded is T found)
                onSuccess?.Invoke(found);
            else if (loaded is not null)
                onFailed?.Invoke(
                    new InvalidCastException(
                        $"{sharedHandler.path} is a {loaded.GetType().Name}, not a {typeof(T).Name}."
                    )
                );
            else
                onFailed?.Invoke(
                    new AssetNotFoundException(
                        $"No {typeof(T).Name} resource at {sharedHandler.path}.",
                        sharedHandler.path
                    )
                );
        }
    }
}
