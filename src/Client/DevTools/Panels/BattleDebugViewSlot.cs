using Engine;

/// <summary>
/// One debug view of the battle under way: loaded the first time it is wanted, kept while the battle lasts, and
/// released with it.
/// </summary>
public sealed class BattleDebugViewSlot<T>(UIViewPriority priority)
    where T : UIView
{
    private UIAssetLoader<T> loader;
    private UIView.Handler<T> handler;
    private bool loading;

    /// <summary>The view, if it has been loaded.</summary>
    public T Current => handler?.view is { } view && view ? view : null;

    /// <summary>Hands the view to <paramref name="use"/>, loading it first when it is not there yet.</summary>
    public void With(Action<T> use)
    {
        if (Current is { } view)
        {
            use(view);
            return;
        }
        if (loading)
            return;
        loading = true;
        loader = UIAssetLoader<T>.Instantiate();
        loader.Load(
            loaded =>
            {
                loading = false;
                handler = UIView.AddView(loaded.asset, priority);
                use(handler.view);
            },
            error =>
            {
                loading = false;
                Log.Exception(error);
            }
        );
    }

    public void Release()
    {
        Nemor.UIUtils.DisposeUIAsset(ref loader, ref handler);
        loading = false;
    }
}
