using System;
using System.Collections.Generic;
using Engine;

namespace Nemor;

/// <summary>
/// What the three movies' warm-ups and main states share: the loads behind the see-through loading view joined
/// into one report, and the movie view shown over the hidden footer and taken down when its movie ends.
/// </summary>
public static class LotteryMovieStage
{
    /// <summary>Adds one load to the join; its success removes it. A load that fails reaches the fatal-error handler.</summary>
    public static void Join<T>(
        global::SynchronizingObject join,
        T loader,
        Action<Action, Action<Exception>> load,
        Action<Exception> onError
    )
    {
        join.Add(loader);
        load(() => join.Remove(loader), onError);
    }

    public static void LoadImages(
        global::SynchronizingObject join,
        IEnumerable<ImageLoadHandler> handlers,
        Action<Exception> onError
    )
    {
        foreach (var handler in handlers)
            Join(join, handler, (done, failed) => handler.Load(_ => done(), failed), onError);
    }

    public static void LoadCards(
        global::SynchronizingObject join,
        IEnumerable<VekCardAssetLoader> loaders,
        Action<Exception> onError
    )
    {
        foreach (var loader in loaders)
            Join(join, loader, (done, failed) => loader.Load(_ => done(), failed), onError);
    }

    public static void LoadView<T>(global::SynchronizingObject join, Action<Exception> onError)
        where T : UIView => UIAssetPool.I.LoadUIView<T>(LotteryState.UIVIEW_POOL_NAME_LOTTERY, join, onError);

    /// <summary>The footer hidden, the movie view added over the screen from the lottery's pool.</summary>
    public static UIView.Handler<T> Show<T>()
        where T : UIView
    {
        FooterMenuUIView.HideImmediately();
        // A movie view whose load never reached the pool has no template; the movie is then passed over.
        if (UIAssetPool.I.GetUIAssetLoader<T>(LotteryState.UIVIEW_POOL_NAME_LOTTERY)?.asset is not { } original)
        {
            Log.Error("the movie view is not loaded: " + typeof(T).Name);
            return null;
        }
        return UIView.AddView(original, UIViewPriority.Overlay);
    }

    /// <summary>Registers the movie as the screen's background, so the next screen's view replaces it.</summary>
    public static void SetBackground<T>(UIView.Handler<T> handler)
        where T : UIView => UIView.SetBackground(handler, SeeThroughLoadingUIView.Background);

    /// <summary>
    /// A warm-up's start: without what the sub-state should have prepared, the result at once; otherwise the
    /// see-through loading view, handed to <paramref name="hold"/> before any load begins, and a join of the loads
    /// that <paramref name="loads"/> begins, whose end calls <paramref name="next"/> while the warm-up is still
    /// current. Loads that are already done end the join before this returns, so the warm-up must hold its loading
    /// view by then for its exit to take it down.
    /// </summary>
    public static void Warmup(
        LotteryAnimationStateMachineParameter parameter,
        bool prepared,
        Func<bool> stillCurrent,
        Action next,
        Action<global::SynchronizingObject> loads,
        Action<UIView.Handler<SeeThroughLoadingUIView>> hold
    )
    {
        if (!prepared)
        {
            LotteryAnimationMainState.OnToResult(parameter);
            return;
        }
        hold(SeeThroughLoadingUIView.AddView(UIViewPriority.SeeThroughLoading));
        var join = new global::SynchronizingObject(() =>
        {
            if (stillCurrent())
                next();
        });
        loads(join);
        join.Start();
    }

    /// <summary>
    /// A main state's start: the movie view over the hidden footer, its end reported to <paramref name="onFinished"/>,
    /// its model filled, then its set-up and entrance, and the view made the screen's background. Null, with the
    /// result taken at once, when the view is not loaded.
    /// </summary>
    public static UIView.Handler<TView> Enter<TView, TModel>(
        LotteryAnimationStateMachineParameter parameter,
        Action<TModel, Action> setFinished,
        Action onFinished,
        Action<TView> fill
    )
        where TView : LotteryMovieUIViewBase<TModel>
        where TModel : ViewModel.ViewModel, new()
    {
        var handler = Show<TView>();
        if (handler?.view is not { } view)
        {
            Leave(parameter);
            return null;
        }
        setFinished(view.viewModel, onFinished);
        fill(view);
        view.Initialize();
        view.ContaintsIn();
        SetBackground(handler);
        return handler;
    }

    /// <summary>The view's out transition, then the footer and the result, unless the state has been left meanwhile.</summary>
    public static void Finish<TModel>(
        LotteryMovieUIViewBase<TModel> view,
        Func<bool> stillCurrent,
        LotteryAnimationStateMachineParameter parameter
    )
        where TModel : ViewModel.ViewModel, new() =>
        view.ContaintsOut(() =>
        {
            if (stillCurrent())
                Leave(parameter);
        });

    /// <summary>The footer back and the result, once the movie has played its out transition.</summary>
    public static void Leave(LotteryAnimationStateMachineParameter parameter)
    {
        FooterMenuUIView.Show();
        LotteryAnimationMainState.OnToResult(parameter);
    }
}
