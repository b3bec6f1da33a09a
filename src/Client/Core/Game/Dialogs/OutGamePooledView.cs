using Engine;

namespace Nemor;

/// <summary>The dialogs that the out-game screens share through the out-game view pool.</summary>
public static class OutGamePooledView
{
    /// <summary>Loads the template of <typeparamref name="T"/> into the pool under the caller's join.</summary>
    public static void Load<T>(global::SynchronizingObject join, System.Action<System.Exception> onFatalError)
        where T : UIView => UIAssetPool.I.LoadUIView<T>(OutGameState.UIVIEW_POOL_NAME_OUTGAME, join, onFatalError);

    /// <summary>
    /// A handle on the pool's view of <typeparamref name="T"/>, shown on the default canvas. The pool keeps the view:
    /// letting the handle go hides it for the next user. Null, with the cause logged, when the template is not loaded.
    /// </summary>
    public static UIView.Handler<T> Add<T>(UIViewPriority priority)
        where T : UIView
    {
        var pools = UIAssetPool.I;
        if (pools is null)
        {
            Log.Error("the out-game view pool is not made: " + typeof(T).Name);
            return null;
        }
        const string pool = OutGameState.UIVIEW_POOL_NAME_OUTGAME;
        if (pools.CreateUIView<T>(pool, UICanvasManager.DefaultCanvasName, priority) is null)
            return null;
        return pools.AddUIView<T>(pool, UICanvasManager.DefaultCanvasName, priority);
    }
}
