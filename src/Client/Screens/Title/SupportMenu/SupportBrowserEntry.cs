using Engine;

namespace Nemor;

/// <summary>The confirmation before the device browser opens an address of the support menu.</summary>
public static class SupportBrowserEntry
{
    public const string ConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";

    /// <summary>
    /// OK opens the address with the stored user id and the version put in; both answers then go back. Either answer
    /// fades the dialog out and destroys it before it acts, so the browser never opens over a dialog left behind.
    /// </summary>
    public static UIView.Handler<ModalGenericUIView> Show(string address, System.Action back)
    {
        UIView.Handler<ModalGenericUIView> handle = null;
        void Close(System.Action then) => GenericModal.FadeOut(handle, () =>
            {
                handle.Destroy();
                then();
            });
        handle = GenericModal.Open(
            UIViewPriority.Modal,
            ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            "",
            ConfirmText,
            () =>
                Close(() =>
                {
                    Application.OpenURL(GameFlowUtils.FormatSupportAddress(address, XUID.xuid, ClientVersion.Text));
                    back();
                }),
            () => Close(back)
        );
        return handle;
    }
}
