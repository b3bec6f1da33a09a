namespace Nemor;

// The battle's failure handlers: each failure becomes a dialog title, text and code for a battle callback, which
// decides between a retry and the end of the battle.
public static partial class ServerUtils
{
    private const int NoCode = 0;

    public static Action<Exception> GetBattleExceptionErrorHandler(Action<string, string, int> onError) =>
        exception =>
        {
            FatalErrorStateTransitionExtends.ExceptionErrorMessage(exception, out var title, out var message);
            onError(title, message, NoCode);
        };

    /// <summary>The HTTP status is not passed on: the code is 0.</summary>
    public static Action<int, string> GetBattleServerErrorHandler(Action<string, string, int> onError) =>
        (status, text) =>
        {
            FatalErrorStateTransitionExtends.ServerErrorMessage(status, text, out var title, out var message);
            onError(title, message, NoCode);
        };

    public static Action<FailedResponsePayload> GetBattleResponseErrorHandler(Action<string, string, int> onError) =>
        failed =>
        {
            FatalErrorStateTransitionExtends.ResponseErrorMessage(failed, out var title, out var message);
            onError(title, message, failed.code);
        };

    public static Action GetBattleTimeoutErrorHandler(Action<string, string, int> onError) =>
        () =>
        {
            FatalErrorStateTransitionExtends.TimeoutErrorMessage(out var title, out var message);
            onError(title, message, NoCode);
        };

    /// <summary>All four battle handlers on one callback, in the form the request functions take.</summary>
    public static FatalErrorRoutes GetBattleRoutes(Action<string, string, int> onError) =>
        new(
            GetBattleResponseErrorHandler(onError),
            GetBattleServerErrorHandler(onError),
            GetBattleTimeoutErrorHandler(onError),
            GetBattleExceptionErrorHandler(onError)
        );
}
