namespace Nemor;

/// <summary>The support menu's inquiry entry: the help desk's form in the device browser, then back to the menu.</summary>
public partial class TitleSupportMenuInquiryState
{
    public override void OnBack() =>
        TitleSupportMenuTopStateTransition.Transite(new TitleSupportMenuTopStateParameter(parameter));

    public override void OnError(string message) =>
        FatalErrorStateTransitionExtends.ExceptionErrorTransite(
            FatalErrorStateTransition,
            parameter,
            new InvalidOperationException(message)
        );
}
