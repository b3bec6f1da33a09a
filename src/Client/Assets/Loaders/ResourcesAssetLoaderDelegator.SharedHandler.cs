/*
 * Answers many callers from one engine request. The first Load starts the request and enters this
 * object in the static executing list; the delegator's Step takes it out when the request is done
 * and calls ExecuteOnFinished.
 */
using Engine;

public partial class ResourcesAssetLoaderDelegator
{
    /// <summary>The one engine request of a path and the handlers waiting on it.</summary>
    public class SharedHandler
    {
        public static readonly List<SharedHandler> executingSharedHandlerCollection = [];

        public ResourceRequest request;
        public readonly string path;
        public readonly List<Handler> handlerCollection = [];

        public SharedHandler(string path)
        {
            this.path = path;
        }

        public Handler<T> Load<T>(Action<T> onSuccess, Action<Exception> onFailed)
            where T : EngineObject
        {
            var handler = new Handler<T>(this, onSuccess, onFailed);
            handlerCollection.Add(handler);
            if (request is not null)
            {
                Log.Info($"[ResourcesAssetLoaderDelegator]Load({path}:{handlerCollection.Count})");
                // Still in the list means Step will answer this handler later; otherwise the walk
                // has already begun or passed, so it is answered now.
                if (!executingSharedHandlerCollection.Contains(this))
                    handler.ExecuteOnFinished();
                return handler;
            }
            Log.Info($"[ResourcesAssetLoaderDelegator]Load({path})");
            executingSharedHandlerCollection.Add(this);
            request = Resources.LoadAsync<T>(path);
            return handler;
        }

        public void ExecuteOnFinished()
        {
            // Callbacks may load or unload this path, so the walk runs over a copy.
            foreach (var handler in handlerCollection.ToArray())
                handler.ExecuteOnFinished();
        }

        public void Unload(Handler handler)
        {
            // The count is read before the removal, so 1 means the last registration. Staying in
            // the executing list would let the next Load enter this object twice.
            if (handlerCollection.Count == 1)
            {
                Log.Info($"[ResourcesAssetLoaderDelegator]Unload({path})");
                executingSharedHandlerCollection.Remove(this);
                request = null;
            }
            else
                Log.Info($"[ResourcesAssetLoaderDelegator]Unload({path}:{handlerCollection.Count})");
            handlerCollection.Remove(handler);
        }
    }
}
