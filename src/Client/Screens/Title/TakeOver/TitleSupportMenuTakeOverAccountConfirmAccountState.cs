using System.Globalization;

namespace Nemor;

/// <summary>
/// Shows the account that comes to this device and, when the device already has one, the account it replaces. OK
/// goes on to the final question; cancel goes back to the support menu.
/// </summary>
public partial class TitleSupportMenuTakeOverAccountConfirmAccountState
{
    public UIView.Handler<ModalTakeOverConfirmUIView> modalTakeOverConfirmUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountConfirmAccountStateParameter parameter)
    {
        this.parameter = parameter;
        modalTakeOverConfirmUIView = TakeOverSteps.AddView<ModalTakeOverConfirmUIView>(
            parameter.modalTakeOverConfirmUIAssetLoader,
            TakeOverSteps.ConfirmPriority
        );
        var modal = modalTakeOverConfirmUIView.view;
        modal.viewModel = Build(
            parameter.xuid,
            parameter.balance,
            parameter.migrationCodeVerifyResult,
            parameter.playersGetSuccessResponsePayload
        );
        modal.Initialize();
        modal.ContaintsIn();
        var result = parameter.migrationCodeVerifyResult;
        modal.viewModel.actOk = () =>
            modal.ContaintsOut(() =>
                TitleSupportMenuTakeOverAccountConfirmFinalStateTransition.Transite(
                    new TitleSupportMenuTakeOverAccountConfirmFinalStateParameter(this.parameter, result)
                )
            );
        modal.viewModel.actCancel = () => modal.ContaintsOut(() => TakeOverSteps.ToSupportMenuTop(this.parameter));
    }

    public override void OnStateExit()
    {
        modalTakeOverConfirmUIView.Destroy();
        modalTakeOverConfirmUIView = null;
        parameter = null;
    }

    /// <summary>The two account blocks: the source from the check's result, this device's from its own id and
    /// balance; a source the lookup did not return leaves its block empty, and a device player it did not return
    /// hides the device's block.</summary>
    public static ViewModel.ModalTakeOverConfirm Build(
        CorvelGameLib.Xuid xuid,
        CorvelGameLib.Balance balance,
        CorvelGameLib.MigrationCodeVerifyResult result,
        PlayersGetSuccessResponsePayload response
    )
    {
        var model = new ViewModel.ModalTakeOverConfirm();
        // The lookup's answer may list no players; both blocks then stay empty.
        var players = response?.data?.players ?? [];
        if (xuid is not null && balance is not null)
        {
            model.useGameDataDisable = true;
            // The library's id record may hold no id, and a player's name may be absent from the answer: an id
            // without text matches no player, a missing name shows as none.
            var own = xuid.getXuid() ?? "";
            if (Find(players, own) is { } player)
                model.gameDataDisable = new()
                {
                    textPlayerId = own,
                    textPlayerName = player.name ?? "",
                    numGemFree = balance.getFree(),
                    numGemCompensation = balance.getCharge(),
                };
            else
                model.useGameDataDisable = false;
        }
        // The check's result may come without a source id (the library's field is optional); it then matches no
        // player.
        var source = result.sourceXUID ?? "";
        if (Find(players, source) is { } found)
            model.gameDataEnable = new()
            {
                textPlayerId = source,
                textPlayerName = found.name ?? "",
                numGemFree = result.balance.getFree(),
                numGemCompensation = result.balance.getCharge(),
            };
        return model;
    }

    private static PlayerStruct Find(PlayerStruct[] players, string id) =>
        System.Array.Find(players, p => p is not null && p.id.ToString(CultureInfo.InvariantCulture) == id);
}
