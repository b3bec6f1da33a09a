namespace Nemor;

public static partial class FatalErrorStateTransitionExtends
{
    public static Action<Exception> GetExceptionErrorHandler<T>(T instance, ITitleStateTransitionRetainParameter retain)
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        e => ExceptionErrorTransite(instance, retain, e);

    public static Action<int, string> GetServerErrorHandler<T>(T instance, ITitleStateTransitionRetainParameter retain)
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        (code, message) => ServerErrorTransite(instance, retain, code, message);

    public static Action<FailedResponsePayload> GetResponseErrorHandler<T>(
        T instance,
        ITitleStateTransitionRetainParameter retain
    )
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        response => ResponseErrorTransite(instance, retain, response);

    public static Action GetTimeoutErrorHandler<T>(T instance, ITitleStateTransitionRetainParameter retain)
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        () =>
        {
            TimeoutErrorMessage(out var title, out var text);
            GenericErrorTransite(instance, retain, title, text);
        };

    public static Action<int, string> GetGamelibErrorHandler<T>(T instance, ITitleStateTransitionRetainParameter retain)
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        (code, message) => GamelibErrorTransite(instance, retain, code, message);

    public static Action GetGenericErrorHandler<T>(T instance, ITitleStateTransitionRetainParameter retain, string text)
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        () => GenericErrorTransite(instance, retain, GenericTitle, text);

    public static Action GetGenericErrorHandler<T>(
        T instance,
        ITitleStateTransitionRetainParameter retain,
        string title,
        string text
    )
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        () => GenericErrorTransite(instance, retain, title, text);

    public static Action<string> GetGenericErrorHandler<T>(
        T instance,
        ITitleStateTransitionRetainParameter retain,
        Func<string, string> text
    )
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        value => GenericErrorTransite(instance, retain, GenericTitle, text(value));

    /// <summary>The four request routes of a state, in the shape the request functions take.</summary>
    public static FatalErrorRoutes GetRequestRoutes<T>(T instance, ITitleStateTransitionRetainParameter retain)
        where T : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        new(
            GetResponseErrorHandler(instance, retain),
            GetServerErrorHandler(instance, retain),
            GetTimeoutErrorHandler(instance, retain),
            GetExceptionErrorHandler(instance, retain)
        );
}
