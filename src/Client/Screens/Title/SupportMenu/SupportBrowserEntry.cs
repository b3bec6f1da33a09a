using Engine;

namespace Nemor;

/// <summary>The confirmation before the device browser opens an address of the support menu.</summary>
public static class SupportBrowserEntry
{
    public const string ConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";

    /// <summary>OK opens the address with the stored user id and the version put in; both answers then go back.</summary>
    public static UIView.Handler<ModalGenericUIView> Show(string address, System.Action back) =>
        GenericModal.Show(
            UIViewPriority.Modal,
            ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            "",
            ConfirmText,
            () =>
            {
                Application.OpenURL(GameFlowUtils.FormatSupportAddress(address, XUID.xuid, ClientVersion.Text));
                back();
            },
            back
        );
}
