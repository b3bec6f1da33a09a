/*
 * Builds the error callbacks that a state hands to its requests, each ending in a transition to
 * FatalErrorState. Making a handler moves nothing: the transition and the title-return parameter
 * are captured, and the matching Transite method runs only when the callback is invoked.
 * GetRequestRoutes bundles the response, server, timeout, exception and gamelib handlers for one
 * request, while the generic handlers serve failures a state words itself.
 */
namespace Nemor;

public static partial class FatalErrorStateTransitionExtends
{
    /// <summary>
    /// The type parameter lets each state pass its own transition class, as long as that leads to
    /// FatalErrorState. The retain object is captured by reference, so the handler still has it
    /// after the state has set its own parameter field to null on exit.
    /// </summary>
    public static Action<Exception> GetExceptionErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        e => ExceptionErrorTransite(instance, retain, e);

    /// <summary>
    /// Takes the code and message as loose values, where GetResponseErrorHandler takes the whole
    /// failed payload.
    /// </summary>
    public static Action<int, string> GetServerErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        (code, message) => ServerErrorTransite(instance, retain, code, message);

    public static Action<FailedResponsePayload> GetResponseErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        response => ResponseErrorTransite(instance, retain, response);

    public static Action GetTimeoutErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        () =>
        {
            // A timeout brings no data of its own, so title and text are fetched here, at the
            // moment of the failure, and then take the generic route.
            TimeoutErrorMessage(out var title, out var text);
            GenericErrorTransite(instance, retain, title, text);
        };

    /// <summary>
    /// Has the same delegate type as the server handler, so the compiler will not notice if the two
    /// are swapped; they lead to different Transite methods.
    /// </summary>
    public static Action<int, string> GetGamelibErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        (code, message) => GamelibErrorTransite(instance, retain, code, message);

    /// <summary>
    /// For a text known in advance, under the shared GenericTitle.
    /// </summary>
    public static Action GetGenericErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        string text
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        () => GenericErrorTransite(instance, retain, GenericTitle, text);

    /// <summary>
    /// The overload with four arguments replaces GenericTitle with the caller's title; both strings
    /// are fixed when the handler is made.
    /// </summary>
    public static Action GetGenericErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        string title,
        string text
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        () => GenericErrorTransite(instance, retain, title, text);

    /// <summary>
    /// The text is built from the value the failure reports, on each call and before the
    /// transition. With text as v =&gt; "id " + v, a call with "7" shows "id 7" under GenericTitle.
    /// </summary>
    public static Action<string> GetGenericErrorHandler<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        Func<string, string> text
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        value => GenericErrorTransite(instance, retain, GenericTitle, text(value));

    /// <summary>The four request routes of a state, in the shape the request functions take.</summary>
    public static FatalErrorRoutes GetRequestRoutes<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        new(
            GetResponseErrorHandler(instance, retain),
            GetServerErrorHandler(instance, retain),
            GetTimeoutErrorHandler(instance, retain),
            GetExceptionErrorHandler(instance, retain),
            GetGamelibErrorHandler(instance, retain)
        );
}
