public static partial class ServerAPI
{
    // A transfer that failed goes out again, the same request object unchanged, while its counter is at most the
    // retry count: five transfers in all. Only then does the queue move on and the answer get routed.
    static void OnCompleted<T>(
        ServerRequestQueue? entry,
        IHttpRequest request,
        HttpResponse? response,
        ServerCallbacks<T> callbacks
    )
        where T : SuccessResponsePayload
    {
        if (TrySendAgain(request))
            return;
        // A request that never went out (aborted while waiting) is not the one in flight.
        if (entry is { WasSent: true })
            QueueManager.OnFinish(response);
        HandleResponse(
            request,
            response,
            callbacks.onSuccess,
            callbacks.onWarning,
            callbacks.onFailed,
            callbacks.onAborted,
            callbacks.onServerError,
            callbacks.onTimeoutError,
            callbacks.onUnexpectedError
        );
    }

    static bool TrySendAgain(IHttpRequest request)
    {
        if (request.State != HttpRequestState.Error || request.Retries > retryCount)
            return false;
        request.Retries++;
        request.Send();
        return true;
    }

    /// <summary>Runs exactly one of the request's callbacks, or none when that one is absent and has no default.</summary>
    public static void HandleResponse<T>(
        IHttpRequest request,
        HttpResponse? response,
        Action<T>? onSuccess,
        Action<FailedResponsePayload>? onWarning,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
        where T : SuccessResponsePayload
    {
        var callbacks = new ServerCallbacks<T>(
            onSuccess,
            onWarning,
            onFailed,
            onAborted,
            onServerError,
            onTimeoutError,
            onUnexpectedError
        );
        switch (request.State)
        {
            case HttpRequestState.Finished:
                HandleFinished(response, callbacks);
                break;
            case HttpRequestState.Error:
                ExecteOnUnexpectedError(callbacks.onUnexpectedError, TransportFailure(request));
                break;
            case HttpRequestState.Aborted:
                callbacks.onAborted?.Invoke();
                break;
            case HttpRequestState.ConnectionTimedOut or HttpRequestState.TimedOut:
                ExecuteOnTimeoutError(callbacks.onTimeoutError);
                break;
        }
    }

    static void HandleFinished<T>(HttpResponse? response, ServerCallbacks<T> callbacks)
        where T : SuccessResponsePayload
    {
        // A finished transfer with no answer object has no body to read; it is reported, not dereferenced.
        if (response == null)
        {
            Unexpected(callbacks, ApiException.DecodeFailed);
            return;
        }
        if (!response.IsSuccessStatusCode)
        {
            ExecuteOnServerError(callbacks.onServerError, response.StatusCode, response.StatusMessage);
            return;
        }
        // Before start-up has set the decoder and the signature check, no answer can be read or trusted: it is
        // routed as undecodable (or unverified) instead of failing on the missing setting.
        var envelope = descriptor?.Decode<ResponsePayload>(response.Data);
        if (envelope == null)
        {
            Unexpected(callbacks, ApiException.DecodeFailed);
            return;
        }
        if (envelope.code == ResponsePayload.SuccessCode)
            HandleSuccess(response, callbacks);
        else
            HandleRefusal(response, callbacks);
    }

    static void HandleSuccess<T>(HttpResponse response, ServerCallbacks<T> callbacks)
        where T : SuccessResponsePayload
    {
        if (signatureProvider?.Verify(response.Headers, response.Data) != true)
        {
            Unexpected(callbacks, ApiException.VerifyFailed);
            return;
        }
        var record = descriptor?.Decode<T>(response.Data);
        if (record == null)
        {
            Unexpected(callbacks, ApiException.DecodeFailed);
            return;
        }
        callbacks.onSuccess?.Invoke(record);
    }

    static void HandleRefusal<T>(HttpResponse response, ServerCallbacks<T> callbacks)
        where T : SuccessResponsePayload
    {
        var failure = descriptor?.Decode<FailedResponsePayload>(response.Data);
        if (failure == null)
        {
            Unexpected(callbacks, ApiException.DecodeFailed);
            return;
        }
        var callback = failure.code == ResponsePayload.WarningCode ? callbacks.onWarning : callbacks.onFailed;
        callback?.Invoke(failure);
    }

    static void Unexpected<T>(ServerCallbacks<T> callbacks, string message)
        where T : SuccessResponsePayload =>
        ExecteOnUnexpectedError(callbacks.onUnexpectedError, new ApiException(message));

    // The error callback is never handed null: a client that failed without saying why still reports a failure.
    static Exception TransportFailure(IHttpRequest request) =>
        request.Exception ?? new HttpRequestException("The transfer failed without a reason.");
}
