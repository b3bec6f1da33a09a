namespace Nemor;

/// <summary>
/// The request's frame of the weapon, gear and evolution flows: the see-through loading view while it runs, and,
/// once the answer has come, the gem balance asked again before it is stored and the flow goes on, unless the state was left
/// meanwhile. The payload and what follows are the flow's own.
/// </summary>
public abstract class TrainingEnforceState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest request;

    // The two failure routes of the request's answer: an error of the store, and a failed balance query.
    private System.Action<System.Exception> exceptionErrorHandler;
    private System.Action<int, string> gamelibErrorHandler;

    /// <summary>The edge to the fatal-error state of the flow's machine.</summary>
    protected abstract CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge { get; }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref request);
        // The balance query cannot be called off: its late answer must find the state left and go no further.
        parameter = null;
    }

    /// <summary>
    /// The entry's first steps: the parameter kept, the two failure routes made, then the see-through loading view,
    /// which holds input until the answer is stored.
    /// </summary>
    protected void Begin(P parameter)
    {
        this.parameter = parameter;
        exceptionErrorHandler = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorEdge, parameter);
        gamelibErrorHandler = FatalErrorStateTransitionExtends.GetGamelibErrorHandler(FatalErrorEdge, parameter);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
    }

    /// <summary>
    /// After a successful request: the gem balance asked again and written to the store; then the loading view gone
    /// and <paramref name="store"/> run, whose error ends in the fatal error; else <paramref name="next"/>.
    /// </summary>
    protected void AfterBalance(System.Func<System.Exception> store, System.Action next)
    {
        var current = parameter;
        EnhanceConfirmModals.QueryBalance(
            () => ReferenceEquals(parameter, current),
            () =>
            {
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                if (store() is { } error)
                {
                    exceptionErrorHandler(error);
                    return;
                }
                next();
            },
            gamelibErrorHandler
        );
    }
}

/// <summary>The result overlay of a weapon, gear or evolution flow: made by its result state, dropped when it is left.</summary>
public abstract class TrainingResultState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
{
    public P parameter;
    public UIView.Handler<EnhanceResultUIView> enhanceResultUIView;

    /// <summary>The edge to the fatal-error state of the flow's machine.</summary>
    protected abstract CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge { get; }

    /// <summary>An overlay of <paramref name="title"/> in place of any before it; its absence is the fatal error.</summary>
    protected EnhanceResultUIView ShowResult(
        ViewModel.EnhanceResult.TitleType title,
        ViewModel.EnhanceResult.ObjectType kind,
        (ViewModel.EnhanceResult.Param, ViewModel.EnhanceResult.Param) values,
        System.Action onTouch
    )
    {
        TrainingResultOverlay.Close(ref enhanceResultUIView);
        enhanceResultUIView = TrainingResultOverlay.Open(
            title,
            kind,
            values,
            onTouch,
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorEdge, parameter)
        );
        // The result is not made when its template did not load; the caller then shows nothing.
        return enhanceResultUIView?.view;
    }
}
