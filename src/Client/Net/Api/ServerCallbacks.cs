/// <summary>The seven callbacks of one request; any of them may be absent.</summary>
public sealed record ServerCallbacks<T>(
    Action<T>? onSuccess,
    Action<FailedResponsePayload>? onWarning,
    Action<FailedResponsePayload>? onFailed,
    Action? onAborted,
    Action<int, string>? onServerError,
    Action? onTimeoutError,
    Action<Exception>? onUnexpectedError
)
    where T : SuccessResponsePayload;
