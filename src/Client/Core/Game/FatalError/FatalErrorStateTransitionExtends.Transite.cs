/*
 * Moves a machine into its fatal-error state with the dialog's title and text already settled.
 * Each method takes the caller's own transition and fires it with a new parameter that also
 * carries the retained way back to the title. The strings come from the matching message method of
 * this class, or straight from the caller in the generic case.
 */
namespace Nemor;

public static partial class FatalErrorStateTransitionExtends
{
    public static void ExceptionErrorTransite<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        Exception e
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        // This call also logs the exception. A null one falls to the default case and gets the
        // internal-error text.
        ExceptionErrorMessage(e, out var title, out var text);
        instance.Transite(new FatalErrorStateParameter(retain, title, text, 0));
    }

    public static void ServerErrorTransite<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        int code,
        string message
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        // The text is looked up by code alone; with no row, or no table loaded, it is the retry
        // hint.
        ServerErrorMessage(code, message, out var title, out var text);
        instance.Transite(new FatalErrorStateParameter(retain, title, text, 0));
    }

    /// <summary>The only move that passes a code on: the outdated-client code changes the dialog.</summary>
    public static void ResponseErrorTransite<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        FailedResponsePayload response
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        // A warning with a nonzero message number takes that row's text, yet the parameter below
        // still gets the warning code 300.
        ResponseErrorMessage(response, out var title, out var text);
        instance.Transite(new FatalErrorStateParameter(retain, title, text, response.code));
    }

    public static void GamelibErrorTransite<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        int code,
        string message
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter>
    {
        // Without a row for the code, the fixed text ends in the number itself, such as 12.
        GamelibErrorMessage(code, message, out var title, out var text);
        instance.Transite(new FatalErrorStateParameter(retain, title, text, 0));
    }

    /// <summary>
    /// Title and text go in as given, with no table lookup, line-break conversion or logging.
    /// </summary>
    public static void GenericErrorTransite<FatalErrorStateTrasition>(
        FatalErrorStateTrasition instance,
        ITitleStateTransitionRetainParameter retain,
        string title,
        string text
    )
        where FatalErrorStateTrasition : CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> =>
        instance.Transite(new FatalErrorStateParameter(retain, title, text, 0));
}
