using CorvelGameLib;
using Engine;

namespace Nemor;

/// <summary>
/// The last question; OK asks the payment service to move the account, then makes it this device's user: the id
/// record, the options stored under the new id and the title follow it. A refused move shows its code's message.
/// </summary>
public partial class TitleSupportMenuTakeOverAccountConfirmFinalState
{
    public UIView.Handler<ModalTakeOverConfirmFinalUIView> modalTakeOverConfirmFinalUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountConfirmFinalStateParameter parameter)
    {
        this.parameter = parameter;
        modalTakeOverConfirmFinalUIView = TakeOverSteps.AddView<ModalTakeOverConfirmFinalUIView>(
            parameter.modalTakeOverConfirmFinalUIAssetLoader,
            TakeOverSteps.ConfirmPriority
        );
        var modal = modalTakeOverConfirmFinalUIView.view;
        modal.viewModel = new ViewModel.ModalTakeOverConfirmFinal();
        modal.Initialize();
        modal.ContaintsIn();
        modal.viewModel.actOk = () => modal.ContaintsOut(Migrate);
        modal.viewModel.actCancel = () => modal.ContaintsOut(() => TakeOverSteps.ToSupportMenuTop(this.parameter));
    }

    public override void OnStateExit()
    {
        modalTakeOverConfirmFinalUIView.Destroy();
        modalTakeOverConfirmFinalUIView = null;
        parameter = null;
    }

    private void Migrate()
    {
        var current = parameter;
        var result = parameter.migrationCodeVerifyResult;
        Payment.requestMigration(
            result,
            () =>
            {
                // The library's result may come without a source id; it is stored as an empty one.
                if (parameter == current)
                    OnMigrated(result.sourceXUID ?? "");
            },
            (code, _) =>
            {
                if (parameter == current)
                    TitleSupportMenuTakeOverAccountFailureStateTransition.Transite(
                        new TitleSupportMenuTakeOverAccountFailureStateParameter(
                            parameter,
                            code,
                            FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code)
                        )
                    );
            }
        );
    }

    // The account has moved. A device id that cannot be stored would leave this device on the old account at its
    // next start, so that is a file failure, not a finished take-over.
    private void OnMigrated(string sourceXuid)
    {
        CorvelGameLib.KeywordFilter.Service.ResetAuthorization();
        if (XUID.Update(sourceXuid, XUID.xappid) is { } failure)
        {
            FatalErrorStateTransitionExtends.ExceptionErrorTransite(
                FatalErrorStateTransition,
                parameter,
                new System.IO.IOException("the taken-over player id could not be stored", failure)
            );
            return;
        }
        GameConfig.ApplyConfig();
        parameter.titleMenuUIView?.view?.SetPlayerId(sourceXuid);
        TitleSupportMenuTakeOverAccountCompletedStateTransition.Transite(
            new TitleSupportMenuTakeOverAccountCompletedStateParameter(parameter)
        );
    }
}
