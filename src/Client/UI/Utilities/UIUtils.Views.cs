using System;

namespace Nemor;

public static partial class UIUtils
{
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
