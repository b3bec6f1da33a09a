public sealed partial class ServerAPIHelper
{
    /// <summary>
    /// With no payload to infer TRequest from, RequestPayload is named merely to satisfy Send's
    /// constraint, and null is passed on. The result is null when the composer is already closed;
    /// neither callback then runs, and InstantiateHandler wraps the null in a handle all the same.
    /// </summary>
    public IHttpRequest? RequestSignedGet<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where T : SuccessResponsePayload =>
        Send<RequestPayload, T>(routing, ServerAPI.MethodGet, null, onSuccess, onWarning);

    /// <summary>
    /// Here the compiler infers both type arguments, TRequest from the payload and T from the
    /// success callback.
    /// </summary>
    public IHttpRequest? RequestSignedGet<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload => Send(routing, ServerAPI.MethodGet, request, onSuccess, onWarning);

    /// <summary>
    /// The success callback is reached through StoreResponse, so an answer arriving after another
    /// request has closed the composer is dropped without a call.
    /// </summary>
    public IHttpRequest? RequestSignedPost<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where T : SuccessResponsePayload =>
        Send<RequestPayload, T>(routing, ServerAPI.MethodPost, null, onSuccess, onWarning);

    /// <summary>
    /// The warning callback runs inside OnError, which sets errorOccurred first: by the time it is
    /// called the composer is closed, and a second request's warning is not delivered. An abort has
    /// no callback here, so it leaves errorOccurred as it was.
    /// </summary>
    public IHttpRequest? RequestSignedPost<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload => Send(routing, ServerAPI.MethodPost, request, onSuccess, onWarning);

    // Nothing goes out once the composer is closed; every failure of what does go out closes it.
    IHttpRequest? Send<TRequest, T>(
        string routing,
        string method,
        TRequest? request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        errorOccurred
            ? null
            : ServerAPI.Request(
                routing,
                method,
                ServerAPI.headerGenerator,
                null,
                request,
                ServerAPI.signatureProvider,
                new ServerCallbacks<T>(
                    response => StoreResponse(response, onSuccess),
                    payload => OnResponseWarning(payload, onWarning),
                    OnResponseFatalError,
                    null,
                    OnServerFatalError,
                    OnTimeoutFatalError,
                    OnExceptionFatalError
                )
            );
}
