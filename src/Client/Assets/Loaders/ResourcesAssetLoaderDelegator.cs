using Engine;

/// <summary>
/// Shares built-in resource loads by path among callers: one engine request per path, answered to every handler
/// registered on it, in registration order. It lives on a hidden object kept across scene loads.
/// </summary>
public partial class ResourcesAssetLoaderDelegator : Behaviour
{
    private static bool isInitialized;
    private static SceneObject _sceneObject;
    private static ResourcesAssetLoaderDelegator _instance;

    public readonly Dictionary<string, SharedHandler> sharedHandlerCollection = [];

    public static ResourcesAssetLoaderDelegator instance
    {
        get
        {
            if (!isInitialized)
            {
                // The engine writes no scenes and lists no objects to the player, so a kept object is hidden and
                // unsaved as it stands; it needs no flags of its own.
                _sceneObject = new SceneObject(nameof(ResourcesAssetLoaderDelegator));
                KeepAcrossLoads(_sceneObject);
                isInitialized = _sceneObject;
                _instance = _sceneObject.AddComponent<ResourcesAssetLoaderDelegator>();
            }
            return _instance;
        }
    }

    /// <summary>A handler on the shared request of <paramref name="path"/>, or null when the delegator is gone.</summary>
    public static Handler<T> LoadAsync<T>(string path, Action<T> onSuccess, Action<Exception> onFailed)
        where T : EngineObject
    {
        var delegator = instance;
        if (!delegator)
        {
            onFailed?.Invoke(new InvalidOperationException("SceneObject is being destroyed"));
            return null;
        }
        if (!delegator.sharedHandlerCollection.TryGetValue(path, out var shared))
        {
            shared = new SharedHandler(path);
            delegator.sharedHandlerCollection.Add(path, shared);
        }
        return shared.Load(onSuccess, onFailed);
    }

    // An owner unloads before it ever loaded, or after LoadAsync gave it no handler because the delegator was going;
    // either way it holds nothing here to release.
    public static void Unload(Handler handler) => handler?.sharedHandler?.Unload(handler);

    protected override void Update() => Step();

    /// <summary>Answers every shared request that has finished, in start order.</summary>
    public void Step()
    {
        var executing = SharedHandler.executingSharedHandlerCollection;
        for (var i = 0; i < executing.Count; )
        {
            var shared = executing[i];
            if (shared.request is not { isDone: true })
            {
                i++;
                continue;
            }
            executing.RemoveAt(i);
            shared.ExecuteOnFinished();
        }
    }

    /// <summary>Forgets the delegator and its requests (tests).</summary>
    internal static void ResetForTests()
    {
        if (_sceneObject)
            DestroyImmediate(_sceneObject);
        _sceneObject = null;
        _instance = null;
        isInitialized = false;
        SharedHandler.executingSharedHandlerCollection.Clear();
    }
}
