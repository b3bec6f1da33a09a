namespace Nemor;

public static partial class ServerUtils
{
    /// <summary>A signed GET whose failures, warnings included, take the given routes; an abort calls nothing.</summary>
    public static IHttpRequest RequestGetAPI<T>(string routing, Action<T>? onSuccess, FatalErrorRoutes routes)
        where T : SuccessResponsePayload =>
        ServerAPI.RequestSignedGet<T>(
            routing,
            onSuccess,
            routes.onResponseError,
            routes.onResponseError,
            null,
            routes.onServerError,
            routes.onTimeoutError,
            routes.onExceptionError
        );

    /// <summary>The same as one operation of the join: its token is removed only after a success has been handled,
    /// so after a failure the join never finishes and the failure route takes over.</summary>
    public static IHttpRequest RequestGetAPI<T>(
        SynchronizingObject so,
        string routing,
        Action<T>? onSuccess,
        FatalErrorRoutes routes
    )
        where T : SuccessResponsePayload
    {
        var token = new object();
        so.Add(token);
        return RequestGetAPI<T>(
            routing,
            response =>
            {
                onSuccess?.Invoke(response);
                so.Remove(token);
            },
            routes
        );
    }

    /// <summary>
    /// A signed POST with the record as body. A code-300 answer goes to the warning callback, or, when the caller has
    /// none, to the failure route like any other refusal, so the state never waits for an answer that was handled by
    /// nobody.
    /// </summary>
    public static IHttpRequest RequestPostAPI<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        FatalErrorRoutes routes,
        Action<FailedResponsePayload>? onWarning = null
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        ServerAPI.RequestSignedPost<TRequest, T>(
            routing,
            request,
            onSuccess,
            onWarning ?? routes.onResponseError,
            routes.onResponseError,
            null,
            routes.onServerError,
            routes.onTimeoutError,
            routes.onExceptionError
        );

    /// <summary>
    /// A signed POST that carries nothing; its warnings take the failure route. It still sends an empty JSON object:
    /// the server takes only POSTs whose body is JSON.
    /// </summary>
    public static IHttpRequest RequestPostAPI<T>(string routing, Action<T>? onSuccess, FatalErrorRoutes routes)
        where T : SuccessResponsePayload =>
        RequestPostAPI<RequestPayload, T>(routing, new RequestPayload(), onSuccess, routes);

    /// <summary>A signed GET of the battle: every failure, warnings included, goes to the battle's fatal handlers.</summary>
    public static IHttpRequest RequestBattleGetAPI<T>(
        string routing,
        Action<T>? onSuccess,
        FatalErrorRoutes onFatalError
    )
        where T : SuccessResponsePayload => RequestGetAPI(routing, onSuccess, onFatalError);

    /// <summary>
    /// A signed POST of the battle. Answers of the server (failure codes, error statuses) are fatal; transport
    /// problems (exceptions after the re-sends, time-outs) go to the retry handlers, so the battle can offer to send
    /// again. A code-300 answer without a warning callback is fatal as well, so the battle never waits for an answer
    /// that nobody handled.
    /// </summary>
    public static IHttpRequest RequestBattlePostAPI<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        FatalErrorRoutes onFatalError,
        FatalErrorRoutes onRetry,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        ServerAPI.RequestSignedPost<TRequest, T>(
            routing,
            request,
            onSuccess,
            onWarning ?? onFatalError.onResponseError,
            onFatalError.onResponseError,
            null,
            onFatalError.onServerError,
            onRetry.onTimeoutError,
            onRetry.onExceptionError
        );
}
