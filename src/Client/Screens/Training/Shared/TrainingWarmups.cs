using System;

namespace Nemor;

/// <summary>The warm-up that the weapon, gear and evolution flows share, over their own screen view.</summary>
public static class TrainingWarmups
{
    /// <summary>
    /// The flow's screen view, the result overlay, the material selection and the count modal into the out-game
    /// pool, behind the full-screen loading view that the caller shows first; <paramref name="onLoaded"/> follows
    /// once all four are there, unless the warm-up was left meanwhile (<paramref name="stillCurrent"/>). The join
    /// and the handler of a failed load are made in the flow's order (<paramref name="joinBeforeHandler"/>). Views
    /// already pooled call it at once, before this returns, so the caller holds its loading view by then and its
    /// exit removes it. A failed load leads to the fatal error.
    /// </summary>
    public static void LoadFourViews<TScreen>(
        ITitleStateTransitionRetainParameter parameter,
        FatalErrorStateTransition fatalError,
        Func<bool> stillCurrent,
        Action onLoaded,
        bool joinBeforeHandler
    )
        where TScreen : UIView
    {
        Action<Exception> onError = null;
        if (!joinBeforeHandler)
            onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalError, parameter);
        var so = new SynchronizingObject(() =>
        {
            if (stillCurrent())
                onLoaded();
        });
        onError ??= FatalErrorStateTransitionExtends.GetExceptionErrorHandler(fatalError, parameter);
        OutGamePooledView.Load<TScreen>(so, onError);
        OutGamePooledView.Load<EnhanceResultUIView>(so, onError);
        OutGamePooledView.Load<ModalEnhanceSelectUIView>(so, onError);
        OutGamePooledView.Load<ModalConsumeMaterialUIView>(so, onError);
        so.Start();
    }
}
