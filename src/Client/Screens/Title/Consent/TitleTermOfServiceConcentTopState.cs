using Engine;

namespace Nemor;

/// <summary>
/// The agreement modal's answers: the terms and the policy open their pages, and agreeing writes the consent record
/// and goes on. The pages open in the game's web view over the modal.
/// </summary>
public partial class TitleTermOfServiceConcentTopState
{
    public override void OnStateEnter(TitleTermOfServiceConcentTopStateParameter parameter)
    {
        this.parameter = parameter;
        var view = parameter.modalAgreementUIView.view;
        var model = view.viewModel;
        model.actAgreement = OnToTermOfService;
        model.actPrivacyPolicy = OnToPrivacyPolicy;
        model.actStart = OnAgree;
        view.SetContaintsTouchEnable(true);
    }

    public override void OnStateExit()
    {
        var view = parameter.modalAgreementUIView.view;
        if (view)
        {
            view.viewModel.actAgreement = null;
            view.viewModel.actPrivacyPolicy = null;
            view.viewModel.actStart = null;
            view.SetContaintsTouchEnable(false);
        }
        parameter = null;
    }

    public void OnToTermOfService() =>
        TitleTermOfServiceStateTransition.Transite(new TitleTermOfServiceStateParameter(parameter));

    public void OnToPrivacyPolicy() =>
        TitlePrivacyPolicyStateTransition.Transite(new TitlePrivacyPolicyStateParameter(parameter));

    public void OnToTitleTop() => parameter.onToTitleTopAction();

    public void OnExceptionFatalError(System.Exception error) =>
        FatalErrorStateTransitionExtends.ExceptionErrorTransite(FatalErrorStateTransition, parameter, error);

    private void OnAgree()
    {
        var error = TermOfService.Agree();
        if (error is not null)
        {
            OnExceptionFatalError(error);
            return;
        }
        OnToTitleTop();
    }
}
