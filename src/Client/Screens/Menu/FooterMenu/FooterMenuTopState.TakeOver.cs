using CorvelGameLib;

namespace Nemor;

// Moving the account to another device: the payment service issues a take-over code here and registers its password;
// the other device's title checks the two. The other menu stays beneath; each step's modal closes before the next
// opens, and every way out leads back to the other menu.
public abstract partial class FooterMenuTopState<P>
{
    public const string TakeOverCodeIssuanceFailureText = "引継ぎコードの生成に失敗しました";
    public const string InvalidPasswordText =
        "不正なパスワードです\n設定可能なパスワードは8文字から32文字の\n英数字になります";
    public const string TakeOverPasswordRegistrationFailureText = "引き継ぎパスワードの登録に失敗しました";
    public const string FailedRegisterPasswordText = "パスワードの登録に失敗しました\n再度、お試しください";
    public const int TakeOverPasswordMinLength = 8;
    public const int TakeOverPasswordMaxLength = 32;

    // The payment service reuses a code that is still valid; it makes a new one only when asked to renew.
    private const int KeepValidCode = 0;
    private const UIViewPriority TakeOverProcedurePriority = (UIViewPriority)401;

    public void OnToTakeOverAccount()
    {
        OnOverlayModalOpen();
        OpenTakeOverAccountIssue();
    }

    private void OpenMenuOtherTakeOverModal() => OpenTakeOverAccountIssue();

    private void BindTakeOverIssue(ViewModel.ModalTakeOverIssue model)
    {
        model.actOk = () => CloseTakeOverAccountIssue(RequestTakeOverCode);
        model.actCancel = () => CloseTakeOverAccountIssue(OpenMenuOther);
        model.actProcedure = OpenHowToTakeOverWebView;
    }

    /// <summary>A password of 8 to 32 ASCII letters and digits.</summary>
    public static bool ValidatePassword(string password)
    {
        // No text at all is refused like a short one; taking its length would throw from the check instead.
        if (password is null || password.Length < TakeOverPasswordMinLength)
            return false;
        if (password.Length > TakeOverPasswordMaxLength)
            return false;
        foreach (var c in password)
            if (!char.IsAsciiLetterOrDigit(c))
                return false;
        return true;
    }

    public void RequestTakeOverCode()
    {
        Payment.requestMigrationCode(
            KeepValidCode,
            code =>
            {
                // An answer without a code issued nothing: there is no code to register a password for.
                if (string.IsNullOrEmpty(code))
                {
                    OpenTakeOverCodeIssuanceFailureModal(OpenMenuOther);
                    return;
                }
                OpenTakeOverAccountPassword(code);
            },
            (_, _) => OpenTakeOverCodeIssuanceFailureModal(OpenMenuOther)
        );
    }

    /// <summary>The service keeps the password with the code it issued last, which is <paramref name="id"/>.</summary>
    public void RegisterTakeOverPassword(string id, string password)
    {
        Payment.registerMigrationPassword(
            password,
            () => OpenTakeOverAccountCompleted(id),
            (_, _) => OpenTakeoverPasswordRegistrationFailureModal(OpenMenuOther)
        );
    }

    public void OpenTakeOverCodeIssuanceFailureModal(System.Action onClose) =>
        OpenGenericModal(
            ViewModel.ModalGeneric.ModalType.CLOSE,
            ErrorHeader,
            TakeOverCodeIssuanceFailureText,
            onClose,
            onClose
        );

    public void OpenInvalidPasswordModal(System.Action onClose) =>
        OpenGenericModal(ViewModel.ModalGeneric.ModalType.CLOSE, "", InvalidPasswordText, onClose, onClose);

    public void OpenTakeoverPasswordRegistrationFailureModal(System.Action onClose) =>
        OpenGenericModal(
            ViewModel.ModalGeneric.ModalType.CLOSE,
            ErrorHeader,
            TakeOverPasswordRegistrationFailureText,
            onClose,
            onClose
        );

    public void OpenFailedRegisterPasswordModal(System.Action onClose) =>
        OpenGenericModal(ViewModel.ModalGeneric.ModalType.OK, "", FailedRegisterPasswordText, onClose, onClose);

    public void CloseTakeOverAccountIssue(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalTakeOverIssueUIView, ViewModel.ModalTakeOverIssue>(
            modalTakeOverIssueUIView,
            () =>
            {
                UIUtils.DestroyUIView(ref modalTakeOverIssueUIView);
                onClose?.Invoke();
            }
        );

    public void CloseTakeOverAccountPassword(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalTakeOverPasswordUIView, ViewModel.ModalTakeOverPassword>(
            modalTakeOverPasswordUIView,
            () =>
            {
                UIUtils.DestroyUIView(ref modalTakeOverPasswordUIView);
                onClose?.Invoke();
            }
        );

    public void CloseTakeOverAccountCompleted(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalTakeOverCompletedUIView, ViewModel.ModalTakeOverCompleted>(
            modalTakeOverCompletedUIView,
            () =>
            {
                UIUtils.DestroyUIView(ref modalTakeOverCompletedUIView);
                onClose?.Invoke();
            }
        );
}
