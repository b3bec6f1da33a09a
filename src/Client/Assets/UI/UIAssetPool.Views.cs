/*
 * Keeps view pools by name and forwards loading, creating and fetching of views to the pool named.
 * A pool must be made with CreateUIViewPool before views are loaded through it. With an unknown
 * pool name, loading reports a fatal error, while the fetching and creating methods return null,
 * which callers must check.
 */
using System.Collections.Generic;
using Engine;

namespace Nemor;

public partial class UIAssetPool
{
    public readonly Dictionary<string, UIViewPool> uiViewPools = [];

    /// <summary>Makes the registry when none exists.</summary>
    public static void Create() => _instance ??= new UIAssetPool();

    /// <summary>Releases every pool of the registry and drops it; nothing when there is none.</summary>
    public static void Destroy()
    {
        if (_instance is null)
            return;
        _instance.OnDestroy();
        _instance = null;
    }

    /// <summary>Releases every pool: the image pools, the view pools, the sound-entry pools, then the home pools.</summary>
    public void OnDestroy()
    {
        DestroyImagePoolAll();
        // Unloaded before the dictionary is cleared, since clearing only forgets the pools and
        // releases nothing.
        foreach (var pool in uiViewPools.Values)
            pool.UnloadAll();
        uiViewPools.Clear();
        DestroySoundEntryPoolAll();
        DestroyHomePoolAll();
    }

    /// <summary>
    /// A pool already held under this name is kept with what it has loaded, so repeating the call
    /// is harmless to it.
    /// </summary>
    public void CreateUIViewPool(string poolName) => uiViewPools.TryAdd(poolName, new UIViewPool());

    public void DestroyUIViewPool(string poolName)
    {
        // Taken out of the dictionary before unloading, so lookups no longer find it; an unknown
        // name does nothing.
        if (uiViewPools.Remove(poolName, out var pool))
            pool.UnloadAll();
    }

    public void LoadUIView<T>(string poolName, Action<IAssetLoader<T>> onSuccess, Action<Exception> onFatalError)
        where T : UIView
    {
        if (!uiViewPools.TryGetValue(poolName, out var pool))
        {
            // The pool name goes only to the log; the caller gets the general message, through
            // onFatalError and before this method returns.
            Log.Error("uiview poolが生成されていません:" + poolName);
            onFatalError(new InvalidOperationException(LoadFailedMessage));
            return;
        }
        pool.LoadUIView(onSuccess, onFatalError);
    }

    /// <summary>Loads under the caller's join; a failure keeps the join waiting and goes to onFatalError.</summary>
    public void LoadUIView<T>(string poolName, global::SynchronizingObject join, Action<Exception> onFatalError)
        where T : UIView
    {
        // A fresh marker per call keeps several loads under one join apart. It is added before the
        // load starts, so a view that is ready at once cannot remove it too early.
        var marker = new object();
        join.Add(marker);
        LoadUIView<T>(poolName, _ => join.Remove(marker), onFatalError);
    }

    public IAssetLoader<T> GetUIAssetLoader<T>(string poolName)
        where T : UIView => uiViewPools.TryGetValue(poolName, out var pool) ? pool.GetAssetLoder<T>() : null;

    public T CreateUIView<T>(string poolName, string canvasName, UIViewPriority priority)
        where T : UIView =>
        uiViewPools.TryGetValue(poolName, out var pool) ? pool.CreateViewPool<T>(canvasName, priority) : null;

    /// <summary>
    /// Hands back a handler to the view, where CreateUIView returns the view itself.
    /// </summary>
    public UIView.Handler<T> AddUIView<T>(string poolName, string canvasName, UIViewPriority priority)
        where T : UIView =>
        uiViewPools.TryGetValue(poolName, out var pool) ? pool.AddView<T>(canvasName, priority) : null;

    public UIView.Handler<T> GetUIView<T>(string poolName)
        where T : UIView => uiViewPools.TryGetValue(poolName, out var pool) ? pool.GetView<T>() : null;
}
