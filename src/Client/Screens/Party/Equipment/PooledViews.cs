using Engine;

namespace Nemor;

/// <summary>Views that a screen adds as its own copy of a template loaded into the out-game view pool.</summary>
public static class PooledViews
{
    /// <summary>A new view from the pool's loaded template on the default canvas; null, logged, when it is not loaded.</summary>
    public static UIView.Handler<T> AddCopy<T>(UIViewPriority priority)
        where T : UIView
    {
        var asset = UIAssetPool.I?.GetUIAssetLoader<T>(OutGameState.UIVIEW_POOL_NAME_OUTGAME)?.asset;
        if (!asset)
        {
            Log.Error("the out-game view pool holds no " + typeof(T).Name);
            return null;
        }
        return UIView.AddView(UICanvasManager.DefaultCanvasName, asset, priority);
    }
}
