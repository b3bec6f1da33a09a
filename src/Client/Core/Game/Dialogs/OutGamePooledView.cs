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

    /// <summary>
    /// The screen's own view behind everything, with a new model and, as its background, the see-through loading
    /// view; made on the first call and kept in <paramref name="handle"/>, so later calls give the same view.
    /// </summary>
    public static UIView.Handler<TView> Background<TView, TModel>(ref UIView.Handler<TView> handle)
        where TView : ModelBasedUIView<TModel>
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        if (handle is not null)
            return handle;
        handle = Add<TView>(UIViewPriority.Background);
        if (handle?.view is { } view)
        {
            view.viewModel = new TModel();
            UIView.SetBackground(handle, SeeThroughLoadingUIView.Background);
        }
        return handle;
    }

    /// <summary>
    /// The same for a view whose model the screen keeps from one visit to the next: made on the first call with the
    /// see-through loading view as its background, and given as it is on later calls.
    /// </summary>
    public static UIView.Handler<TView> Background<TView>(ref UIView.Handler<TView> handle)
        where TView : UIView
    {
        if (handle is not null)
            return handle;
        handle = Add<TView>(UIViewPriority.Background);
        if (handle is not null)
            UIView.SetBackground(handle, SeeThroughLoadingUIView.Background);
        return handle;
    }
}
