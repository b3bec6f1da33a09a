/// <summary>
/// The requests of one screen state. The first warning or failure of any of them closes the composer for good: later
/// requests are not sent, later answers are not stored and later failures are silent, so the state's fatal-error
/// route runs once. Disposing it, when the state is left, aborts whatever is still running or waiting.
/// </summary>
public sealed partial class ServerAPIHelper : IDisposable
{
    readonly List<IDisposable> handlers = [];

    bool errorOccurred;
    Action<Exception>? onExceptionFatalError;
    Action<FailedResponsePayload>? onResponseFatalError;
    Action<int, string>? onServerFatalError;
    Action? onTimeoutFatalError;

    /// <summary>A state's composer: every failure of its requests takes the state to the fatal-error state with its
    /// dialog, keeping the state's parameter for the way back to the title.</summary>
    public ServerAPIHelper(
        CHFSM.Transition<Nemor.FatalErrorState, Nemor.FatalErrorStateParameter> fatalErrorStateTransition,
        Nemor.ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
    {
        var routes = Nemor.FatalErrorStateTransitionExtends.GetRequestRoutes(
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );
        SetErrorHandler(routes.onExceptionError, routes.onResponseError, routes.onServerError, routes.onTimeoutError);
    }

    /// <summary>A composer whose failures go to the given handlers. The success callback is kept nowhere.</summary>
    public ServerAPIHelper(
        Action? onSuccess,
        Action<Exception>? onExceptionFatalError,
        Action<FailedResponsePayload>? onResponseFatalError,
        Action<int, string>? onServerFatalError,
        Action? onTimeoutFatalError
    ) => SetErrorHandler(onExceptionFatalError, onResponseFatalError, onServerFatalError, onTimeoutFatalError);

    /// <summary>True once a request of this composer has failed.</summary>
    public bool ErrorOccurred => errorOccurred;

    public void SetErrorHandler(
        Action<Exception>? onExceptionFatalError,
        Action<FailedResponsePayload>? onResponseFatalError,
        Action<int, string>? onServerFatalError,
        Action? onTimeoutFatalError
    )
    {
        this.onExceptionFatalError = onExceptionFatalError;
        this.onResponseFatalError = onResponseFatalError;
        this.onServerFatalError = onServerFatalError;
        this.onTimeoutFatalError = onTimeoutFatalError;
    }

    public Requestable<TResponse> Get<TResponse>(string routing)
        where TResponse : SuccessResponsePayload =>
        Pending<TResponse>(onSuccess => onWarning => RequestSignedGet(routing, onSuccess, onWarning));

    public Requestable<TResponse> Get<TRequest, TResponse>(string routing, TRequest request)
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload =>
        Pending<TResponse>(onSuccess => onWarning => RequestSignedGet(routing, request, onSuccess, onWarning));

    public Requestable<TResponse> Post<TResponse>(string routing)
        where TResponse : SuccessResponsePayload =>
        Pending<TResponse>(onSuccess => onWarning => RequestSignedPost(routing, onSuccess, onWarning));

    public Requestable<TResponse> Post<TRequest, TResponse>(string routing, TRequest request)
        where TRequest : class, IPayload
        where TResponse : SuccessResponsePayload =>
        Pending<TResponse>(onSuccess => onWarning => RequestSignedPost(routing, request, onSuccess, onWarning));

    // The innermost pending request: its answer goes to the requester, followed by completion unless the composer
    // has been closed by then.
    Requestable<T> Pending<T>(Func<Action<T>, Func<Action<FailedResponsePayload>, IHttpRequest?>> send)
        where T : SuccessResponsePayload => new(this, requester => InstantiateHandler<T>(() =>
                send(result =>
                {
                    requester.OnNext(result);
                    if (!errorOccurred)
                        requester.OnComplete();
                })(requester.OnWarning)
            ));

    public void StoreResponse<T>(T response, Action<T>? onSuccess)
    {
        if (!errorOccurred)
            onSuccess?.Invoke(response);
    }

    /// <summary>Closes the composer and runs the action, unless it is closed already.</summary>
    public void OnError(Action action)
    {
        if (errorOccurred)
            return;
        errorOccurred = true;
        action();
    }

    public void OnResponseWarning(FailedResponsePayload payload, Action<FailedResponsePayload>? onWarning) =>
        OnError(() => onWarning?.Invoke(payload));

    public void OnResponseFatalError(FailedResponsePayload payload) =>
        OnError(() => onResponseFatalError?.Invoke(payload));

    public void OnServerFatalError(int status, string message) =>
        OnError(() => onServerFatalError?.Invoke(status, message));

    public void OnTimeoutFatalError() => OnError(() => onTimeoutFatalError?.Invoke());

    public void OnExceptionFatalError(Exception exception) => OnError(() => onExceptionFatalError?.Invoke(exception));

    /// <summary>The failed-response handler called directly, for a warning that nobody handled: the warning has
    /// closed the composer already.</summary>
    internal void OnUnhandledWarning(FailedResponsePayload payload) => onResponseFatalError?.Invoke(payload);

    public Requestable<T>.RequestHandler InstantiateHandler<T>(Func<IHttpRequest?> make)
    {
        var handle = new Requestable<T>.RequestHandler(make());
        handlers.Add(handle);
        return handle;
    }

    public void Dispose()
    {
        SetErrorHandler(null, null, null, null);
        foreach (var handle in handlers)
            handle.Dispose();
        handlers.Clear();
    }
}
