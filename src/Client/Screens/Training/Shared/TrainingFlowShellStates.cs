namespace Nemor;

/// <summary>A training screen that the shell's main state draws again once its model is filled.</summary>
public interface ITrainingScreenView
{
    void SetData();
}

/// <summary>
/// The container of a weapon, gear or evolution flow: owns the screen's view from the warm-up, which makes it
/// (once), until the flow is left.
/// </summary>
public abstract class TrainingFlowState<P, TView, TModel> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TView : ModelBasedUIView<TModel>
    where TModel : ViewModel.ViewModel, new()
{
    public P parameter;
    public UIView.Handler<TView> screenView;

    public override void OnStateEnter(P parameter) => this.parameter = parameter;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref screenView);
        parameter = null;
    }

    /// <summary>The screen's view as the background, made once.</summary>
    // A later call hands back the view made before rather than an empty handle: the warm-up puts what this returns
    // into the machine's parameter, and an empty handle there would leave the flow without its screen.
    public UIView.Handler<TView> CreateScreenView()
    {
        if (screenView is not null)
            return screenView;
        screenView = OutGamePooledView.Add<TView>(UIViewPriority.Background);
        // The pool gives no view when the template did not load; the flow then has no screen to fill.
        if (screenView?.view is null)
            return screenView;
        UIView.SetBackground(screenView, SeeThroughLoadingUIView.Background);
        return screenView;
    }
}

/// <summary>Loads the flow's four views behind the loading view, then the flow makes its screen and opens it.</summary>
public abstract class TrainingFlowWarmupState<P, TView> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
    where TView : UIView
{
    public P parameter;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    protected abstract FatalErrorStateTransition FatalErrorEdge { get; }

    /// <summary>Whether the join is made before the load failures' handler (the evolution's warm-up) or after it.</summary>
    protected virtual bool JoinBeforeHandler => false;

    /// <summary>The views are there: the screen made and the main state entered for its first set-up.</summary>
    protected abstract void OnToNext(P parameter);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // The full-screen loading view by name: the background's loading view at this moment is the training top's
        // see-through one, and the flow's warm-up is to cover the whole screen until its views are in.
        loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        TrainingWarmups.LoadFourViews<TView>(
            parameter,
            FatalErrorEdge,
            () => ReferenceEquals(this.parameter, parameter),
            () => OnToNext(this.parameter),
            JoinBeforeHandler
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref loadingUIView);
        // The loads cannot be called off: the last one to come in after a failure left the state must find it left.
        parameter = null;
    }
}

/// <summary>
/// What every weapon, gear and evolution main state does the same way: the set-up by kind, the way out to another
/// screen, the menu, the error about a locked material and the way back to the training top. Its bindings and its
/// model's filling are the flow's own.
/// </summary>
public abstract class TrainingFlowMainState<P, TView, TModel> : LauncherState<P>
    where P : class, CHFSM.Parameter, LauncherStateParameter
    where TView : ModelBasedUIView<TModel>, ITrainingScreenView
    where TModel : ViewModel.ViewModel, new()
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    // A state already left has no screen to reach, and a screen whose template did not load is missing.
    protected TView view => parameter is null ? null : ScreenOf(parameter)?.view;

    /// <summary>The flow's screen, as the parameter carries it.</summary>
    protected abstract UIView.Handler<TView> ScreenOf(P parameter);

    /// <summary>Whether this entry is the first (fill and play in) or follows a change on the server (fill again).</summary>
    protected abstract (bool initialize, bool update) SetupOf(P parameter);

    protected abstract void ToTips(P parameter, TutorialId tips);

    protected abstract void ToTop(P parameter);

    /// <summary>The entry's set-up kind applied to the screen, with the flow's first-visit tips.</summary>
    protected void SetUp(TView screen, System.Action fill, TutorialId tips) =>
        TrainingScreenSetup.Apply(
            screen,
            SetupOf(parameter),
            fill,
            screen.SetData,
            (tips, () => ToTips(parameter, tips))
        );

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        UIUtils.SafeContaintsOutUIView<TView, TModel>(ScreenOf(parameter), onFinish);
    }

    /// <summary>The error about a locked material over the screen; closing it gives the screen its touch back.</summary>
    protected void OpenLockedError(string message) =>
        modalGenericUIView = EnhanceConfirmModals.OpenError(message, () => view.SetContaintsTouchEnable(true));

    protected void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<TView, TModel>(ScreenOf(parameter), () => ToTop(parameter));
}
