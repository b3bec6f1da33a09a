/*
 * Owns the agreement modal while its inner state machine handles the buttons. Entering builds the
 * view; the machine transition then passes on the parameter, the view handler and
 * OnToTitleTopAction. Agreeing calls that action, which fades the modal out and moves to the title
 * top.
 */
using Engine;

namespace Nemor;

/// <summary>The consent step between the check and the title top: the agreement modal, until the player agrees.</summary>
public partial class TitleTermOfServiceConcentState
{
    public UIView.Handler<ModalAgreementUIView> modalAgreementUIView;

    public override void OnStateEnter(TitleTermOfServiceConcentStateParameter parameter)
    {
        this.parameter = parameter;
        var original = parameter.modalAgreementUIAssetLoader.asset?.GetComponent<ModalAgreementUIView>();
        if (!original)
            throw new System.InvalidOperationException($"{TitleState.ModalAgreementViewPath} holds no agreement modal");
        modalAgreementUIView = UIView.AddView(original, UIViewPriority.Modal);
        var view = modalAgreementUIView.view;
        // The model starts without actions; the inner top state sets them when it is entered.
        view.viewModel = new ViewModel.ModalAgreement();
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        modalAgreementUIView.Destroy();
        modalAgreementUIView = null;
        parameter = null;
    }

    /// <summary>Fades the agreement modal out, then goes on to the title top.</summary>
    public void OnToTitleTopAction()
    {
        // The move waits for the fade to end, because leaving this state destroys the view.
        modalAgreementUIView.view.ContaintsOut(OnToTitleTop);
    }

    /// <summary>
    /// Builds the next parameter from this one before OnStateExit clears it.
    /// </summary>
    public void OnToTitleTop() => TitleTopStateTransition.Transite(new TitleTopStateParameter(parameter));

    public partial class ToStateMachineTransition
    {
        public override TitleTermOfServiceConcentStateMachineParameter OnTransite(
            TitleTermOfServiceConcentState from
        ) => new(from.parameter, from.modalAgreementUIView, from.OnToTitleTopAction);
    }
}
