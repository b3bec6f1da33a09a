using System;

namespace Nemor;

public static partial class UIUtils
{
    /// <summary>Loads a view template, with its banks, under a start-up join; a failure keeps the join waiting.</summary>
    public static void LoadUIAsset<T>(
        global::SynchronizingObject so,
        UIAssetLoader<T> loader,
        Action<Exception> onError
    )
        where T : UIView
    {
        if (loader is null)
        {
            Engine.Log.Error($"loader:{typeof(T).Name} is null");
            return;
        }
        var semaphore = new global::SynchronizingObject.Semaphore(loader.GetType().FullName);
        so.Add(semaphore);
        loader.Load(_ => so.Remove(semaphore), onError);
    }

    public static void UnloadUIAsset<T>(ref UIAssetLoader<T> loader)
        where T : UIView
    {
        if (loader is null)
            return;
        loader.Unload();
        loader = null;
    }

    public static void DisposeUIAsset<T>(ref UIAssetLoader<T> loader, ref UIView.Handler<T> uiView)
        where T : UIView
    {
        DestroyUIView(ref uiView);
        UnloadUIAsset(ref loader);
    }

    public static void DestroyUIView<T>(ref UIView.Handler<T> uiView)
        where T : UIView
    {
        if (uiView is null)
            return;
        uiView.Destroy();
        uiView = null;
    }

    /// <summary>Plays the view's contents-out, or finishes at once when the view is gone; the handle stays.</summary>
    public static void SafeContaintsOutUIView<T, V>(UIView.Handler<T> uiView, Action onFinish)
        where T : ModelBasedUIView<V>
        where V : ViewModel.ViewModel, new()
    {
        if (uiView is null || !uiView.view)
        {
            onFinish?.Invoke();
            return;
        }
        uiView.view.ContaintsOut(() => onFinish?.Invoke());
    }
}
