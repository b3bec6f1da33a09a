using Engine;

namespace Nemor;

/// <summary>
/// The warm-up that opens an out-game screen. Behind the full-screen loading view it runs the screen's steps (tables,
/// requests, storing, views and music) one after another, and when the last has finished the screen shows its bars
/// and moves on. Every failure of a step takes the screen's fatal-error edge. Leaving the state aborts what it still
/// waits for and takes the loading view down.
/// </summary>
public abstract class ScreenWarmupState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    /// <summary>The edge to the fatal-error state of the screen's machine.</summary>
    protected abstract CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge { get; }

    /// <summary>Whether the loading view covers the warm-up; by default whenever it can be made.</summary>
    protected virtual bool CoversScreen => FullScreenLoadingUIView.original;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The view's own loading factory makes whatever cover the last screen registered with its background (the
        // see-through one behind an editor, say); a screen's warm-up is always covered by the full-screen view.
        if (CoversScreen)
            loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        // A picture preload frees its token on failure too, so the run can end after the fatal edge has been taken.
        var helper = new StateWarmupHelper(() =>
        {
            if (this.parameter is not null)
                OnWarmedUp();
        });
        SetSteps(helper);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        AbortRequests();
        UIUtils.DestroyUIView(ref loadingUIView);
        OnWarmupExit();
        parameter = null;
    }

    /// <summary>Fills the runner's slots with the screen's steps.</summary>
    protected abstract void SetSteps(StateWarmupHelper helper);

    /// <summary>After the last step, while the state is still current.</summary>
    protected abstract void OnWarmedUp();

    /// <summary>Aborts the requests the state may still wait for.</summary>
    protected virtual void AbortRequests() { }

    /// <summary>What the screen does on leaving, after the loading view is gone and before the parameter is dropped.</summary>
    protected virtual void OnWarmupExit() { }

    protected System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorEdge, parameter);

    protected FatalErrorRoutes Routes => FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorEdge, parameter);

    /// <summary>A signed GET as one operation of <paramref name="so"/>, its answer handed to <paramref name="keep"/>.</summary>
    protected IHttpRequest Get<T>(SynchronizingObject so, string route, System.Action<T> keep)
        where T : SuccessResponsePayload => ServerUtils.RequestGetAPI(so, route, keep, Routes);

    /// <summary>The screen's background music into the out-game sound pool, under <paramref name="so"/>.</summary>
    protected SoundEntryAssetLoadHandler LoadMusic(SynchronizingObject so, string name) =>
        UIAssetPool.I?.LoadSoundEntry(
            OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
            SoundEntryType.BGM,
            name,
            so,
            ExceptionHandler
        );

    /// <summary>
    /// The bars as a menu screen shows them: the header with <paramref name="title"/>, the footer in menu mode with
    /// <paramref name="selected"/> lit.
    /// </summary>
    protected static (UIView.Handler<HeaderMenuUIView>, UIView.Handler<FooterMenuUIView>) ShowBars(
        HeaderMenuUIView.TitleLabelType title,
        ViewModel.FooterMenu.ButtonType selected
    )
    {
        var header = HeaderMenuUIView.SetActive(true);
        var footer = FooterMenuUIView.SetActive(true);
        HeaderMenuUIView.SetShowMode();
        header?.view?.ChangeCommonTitleImage(title);
        FooterMenuUIView.SetShowMode();
        FooterMenuUIView.SetMenuMode();
        footer?.view?.SetSelectedButtonType(selected);
        return (header, footer);
    }
}
