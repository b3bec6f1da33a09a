namespace Nemor;

/// <summary>
/// A step of the party screens that saves an arrangement: it posts it under the see-through loading view, stores the
/// answer, and goes on once the store has taken it. A store error ends in the fatal error with the cover still up;
/// leaving the state takes the cover away and aborts a request still running.
/// </summary>
public abstract class SaveUnderCoverState<P, TRequest, TResponse> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TRequest : class, IPayload
    where TResponse : SuccessResponsePayload
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    protected abstract string SaveRoute { get; }

    /// <summary>What is posted, read from the parameter as the state is entered.</summary>
    protected abstract TRequest Saving(P parameter);

    /// <summary>Stores what was sent and answered; the error that stopped it, or null.</summary>
    protected abstract System.Exception Store(TRequest sent, TResponse response);

    /// <summary>After the store has taken the answer and the cover is gone.</summary>
    protected abstract void OnStored();

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        var sent = Saving(parameter);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        httpRequest = ServerUtils.RequestPostAPI<TRequest, TResponse>(
            SaveRoute,
            sent,
            response => OnSaved(sent, response),
            FatalErrorStateTransitionExtends.GetRequestRoutes(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter
            )
        );
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter { get; }

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    private void OnSaved(TRequest sent, TResponse response)
    {
        httpRequest = null;
        if (Store(sent, response) is { } error)
        {
            FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                fatalErrorStateTransition,
                titleStateTransitionRetainParameter,
                error
            );
            return;
        }
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        OnStored();
    }
}
