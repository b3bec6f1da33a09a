namespace Nemor;

// The forms that take a state's fatal-error transition and the parameter it keeps for the title, and the battle forms
// that take callbacks of a title, a text and a code: each builds the routes and goes through the common function.
public static partial class ServerUtils
{
    public static IHttpRequest RequestGetAPI<T, TTransition>(
        string routing,
        Action<T>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where T : SuccessResponsePayload
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestGetAPI(routing, onSuccess, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    public static IHttpRequest RequestGetAPI<T, TTransition>(
        SynchronizingObject so,
        string routing,
        Action<T>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where T : SuccessResponsePayload
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestGetAPI(so, routing, onSuccess, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    public static IHttpRequest RequestPostAPI<TRequest, T, TTransition>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter,
        Action<FailedResponsePayload>? onWarning = null
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestPostAPI(
            routing,
            request,
            onSuccess,
            RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter),
            onWarning
        );

    public static IHttpRequest RequestPostAPI<T, TTransition>(
        string routing,
        Action<T>? onSuccess,
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where T : SuccessResponsePayload
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        RequestPostAPI(routing, onSuccess, RoutesOf(fatalErrorStateTransition, titleStateTransitionRetainParameter));

    private static FatalErrorRoutes RoutesOf<TTransition>(
        TTransition fatalErrorStateTransition,
        ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter
    )
        where TTransition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(
            fatalErrorStateTransition,
            titleStateTransitionRetainParameter
        );

    /// <summary>Every failure of a battle GET, warnings included, reaches <paramref name="onFatalError"/>.</summary>
    public static IHttpRequest RequestBattleGetAPI<T>(
        string routing,
        Action<T>? onSuccess,
        Action<string, string, int> onFatalError
    )
        where T : SuccessResponsePayload => RequestBattleGetAPI(routing, onSuccess, GetBattleRoutes(onFatalError));

    /// <summary>Answers of the server reach <paramref name="onFatalError"/>, transport problems <paramref name="onRetry"/>.</summary>
    public static IHttpRequest RequestBattlePostAPI<TRequest, T>(
        string routing,
        TRequest request,
        Action<T>? onSuccess,
        Action<string, string, int> onFatalError,
        Action<string, string, int> onRetry,
        Action<FailedResponsePayload>? onWarning
    )
        where TRequest : class, IPayload
        where T : SuccessResponsePayload =>
        RequestBattlePostAPI(
            routing,
            request,
            onSuccess,
            GetBattleRoutes(onFatalError),
            GetBattleRoutes(onRetry),
            onWarning
        );
}
