namespace Nemor;

/// <summary>Where a state's failed requests go: the four handlers of its fatal-error route, or of the battle's own
/// error dialog, and, when the state has one, its route for a failed call of the payment library.</summary>
public sealed record FatalErrorRoutes(
    Action<FailedResponsePayload> onResponseError,
    Action<int, string> onServerError,
    Action onTimeoutError,
    Action<Exception> onExceptionError,
    Action<int, string>? onGamelibError = null
);
