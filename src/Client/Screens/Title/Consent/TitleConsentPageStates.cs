namespace Nemor;

/// <summary>The terms, opened from the agreement modal; back returns to its buttons.</summary>
public partial class TitleTermOfServiceState
{
    public override void OnBack() => TitleConsentPage.Back(TitleTermOfServiceConcentTopStateTransition, parameter);

    public override void OnError(string message) =>
        TitleConsentPage.Fail(FatalErrorStateTransition, parameter, message);
}

/// <summary>The privacy policy, opened from the agreement modal; back returns to its buttons.</summary>
public partial class TitlePrivacyPolicyState
{
    public override void OnBack() => TitleConsentPage.Back(TitleTermOfServiceConcentTopStateTransition, parameter);

    public override void OnError(string message) =>
        TitleConsentPage.Fail(FatalErrorStateTransition, parameter, message);
}

/// <summary>The ways out of a page of the consent step.</summary>
public static class TitleConsentPage
{
    public static void Back(
        TitleTermOfServiceConcentTopStateTransition toTop,
        TitleTermOfServiceConcentStateMachineParameter parameter
    ) => toTop.Transite(new TitleTermOfServiceConcentTopStateParameter(parameter));

    /// <summary>A page that did not load: the error dialog with the web view's text, which leads to the title.</summary>
    public static void Fail(
        FatalErrorStateTransition toError,
        ITitleStateTransitionRetainParameter parameter,
        string message
    ) =>
        FatalErrorStateTransitionExtends.GenericErrorTransite(
            toError,
            parameter,
            FatalErrorStateTransitionExtends.GenericTitle,
            message
        );
}
