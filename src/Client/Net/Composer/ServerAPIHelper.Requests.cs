public sealed partial class ServerAPIHelper
{
    public IHttpRequest? RequestSignedGet<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where T : SuccessResponsePayload =>
        errorOccurred
            ? null
            : ServerAPI.RequestSignedGet<T>(
                routing,
                response => StoreResponse(response, onSuccess),
                payload => OnResponseWarning(payload, onWarning),
                OnResponseFatalError,
                null,
                OnServerFatalError,
                OnTimeoutFatalError,
                OnExceptionFatalError
            );

    public IHttpRequest? RequestSignedGet<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        errorOccurred
            ? null
            : ServerAPI.RequestSignedGet<TRequest, T>(
                routing,
                request,
                response => StoreResponse(response, onSuccess),
                payload => OnResponseWarning(payload, onWarning),
                OnResponseFatalError,
                null,
                OnServerFatalError,
                OnTimeoutFatalError,
                OnExceptionFatalError
            );

    public IHttpRequest? RequestSignedPost<T>(
        string routing,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where T : SuccessResponsePayload =>
        errorOccurred
            ? null
            : ServerAPI.RequestSignedPost<T>(
                routing,
                response => StoreResponse(response, onSuccess),
                payload => OnResponseWarning(payload, onWarning),
                OnResponseFatalError,
                null,
                OnServerFatalError,
                OnTimeoutFatalError,
                OnExceptionFatalError
            );

    public IHttpRequest? RequestSignedPost<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        errorOccurred
            ? null
            : ServerAPI.RequestSignedPost<TRequest, T>(
                routing,
                request,
                response => StoreResponse(response, onSuccess),
                payload => OnResponseWarning(payload, onWarning),
                OnResponseFatalError,
                null,
                OnServerFatalError,
                OnTimeoutFatalError,
                OnExceptionFatalError
            );
}
