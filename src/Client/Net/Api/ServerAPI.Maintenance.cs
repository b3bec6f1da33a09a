public static partial class ServerAPI
{
    /// <summary>
    /// Asks the maintenance address for the maintenance window: sent at once, outside the queue, without common or
    /// signature headers, and read without signature check whatever its code. The failure callback is never called.
    /// </summary>
    public static IHttpRequest RequestMaintenance(
        Action<MaintenanceResponsePayload>? onSuccess,
        Action<FailedResponsePayload>? onFailed,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
    {
        var address = MaintenanceAddress(out var addressError);
        // An address not set or not well formed gives none: the request is made, left unsent, and the error reported.
        var request = HttpClient.Create(MethodGet, address?.ToString() ?? "", (completed, response) =>
            OnMaintenanceCompleted(
                completed,
                response,
                onSuccess,
                onAborted,
                onServerError,
                onTimeoutError,
                onUnexpectedError
            )
        );
        if (addressError != null)
        {
            ExecteOnUnexpectedError(onUnexpectedError, addressError);
            return request;
        }
        if (!IsPermittedAddress(address!))
        {
            ExecteOnUnexpectedError(
                onUnexpectedError,
                new InvalidOperationException($"Plain HTTP is refused for a remote address: {address}")
            );
            return request;
        }
        request.Send();
        return request;
    }

    // Any failure of the query is the caller's unexpected error; thrown from here instead, a missing or malformed
    // address would leave the title under its loading cover with the exception lost in the tap that sent it.
    static Uri? MaintenanceAddress(out Exception? error)
    {
        error = null;
        try
        {
            return maintenanceAddressProvider?.Invoke()
                ?? throw new InvalidOperationException("The maintenance address is not set.");
        }
        catch (Exception exception) when (exception is InvalidOperationException or UriFormatException)
        {
            error = exception;
            return null;
        }
    }

    static void OnMaintenanceCompleted(
        IHttpRequest request,
        HttpResponse? response,
        Action<MaintenanceResponsePayload>? onSuccess,
        Action? onAborted,
        Action<int, string>? onServerError,
        Action? onTimeoutError,
        Action<Exception>? onUnexpectedError
    )
    {
        if (TrySendAgain(request))
            return;
        switch (request.State)
        {
            case HttpRequestState.Finished when response is { IsSuccessStatusCode: true }:
                DeliverMaintenance(response, onSuccess, onUnexpectedError);
                break;
            case HttpRequestState.Finished when response != null:
                ExecuteOnServerError(onServerError, response.StatusCode, response.StatusMessage);
                break;
            case HttpRequestState.Finished:
                ExecteOnUnexpectedError(onUnexpectedError, new ApiException(ApiException.DecodeFailed));
                break;
            case HttpRequestState.Error:
                ExecteOnUnexpectedError(onUnexpectedError, TransportFailure(request));
                break;
            case HttpRequestState.Aborted:
                onAborted?.Invoke();
                break;
            case HttpRequestState.ConnectionTimedOut or HttpRequestState.TimedOut:
                ExecuteOnTimeoutError(onTimeoutError);
                break;
        }
    }

    // The notice is read by screens that must not stall on a fault of their own: anything thrown while reading it or
    // inside the callback is reported as an unexpected error.
    static void DeliverMaintenance(
        HttpResponse response,
        Action<MaintenanceResponsePayload>? onSuccess,
        Action<Exception>? onUnexpectedError
    )
    {
        try
        {
            var record = descriptor?.Decode<MaintenanceResponsePayload>(response.Data);
            if (record == null)
            {
                ExecteOnUnexpectedError(onUnexpectedError, new ApiException(ApiException.DecodeFailed));
                return;
            }
            onSuccess?.Invoke(record);
        }
        catch (Exception exception)
        {
            ExecteOnUnexpectedError(onUnexpectedError, exception);
        }
    }
}
