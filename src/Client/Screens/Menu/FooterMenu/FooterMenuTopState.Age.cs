using CorvelGameLib;

namespace Nemor;

// The other menu's registered age group, as the platform's age verification answers it, and the confirmation before
// a page opens in the device's browser.
public abstract partial class FooterMenuTopState<P>
{
    public const string BrowseConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";
    public const UIViewPriority AgeCategoryPriority = SecondLevelPriority;

    /// <summary>The sentence for a registered age group; any group the platform does not define counts as unregistered.</summary>
    public static string GetAgeGroupText(int ageGroup) =>
        ageGroup switch
        {
            AgeVerification.AGE_GROUP_MINOR_JUNIOR => "あなたは「16歳未満」で登録されています",
            AgeVerification.AGE_GROUP_MINOR_SENIOR => "あなたは「16歳以上20歳未満」で登録されています",
            AgeVerification.AGE_GROUP_ADULT => "あなたは「20歳以上」で登録されています",
            _ => "未登録のため「16歳未満」が適応されます",
        };

    public void OpenMenuOtherConfirmAgeModal() =>
        VerifyAge(
            result => OpenModalAgeCategoryUIView(result.getGroup()),
            (code, _) =>
                OpenMenuOtherConfirmAgeErrorModal(
                    FatalErrorStateTransitionExtends.GetGamelibErrorMessage(code),
                    OpenMenuOther
                )
        );

    /// <summary>Asks the platform for the player's age group behind the loading cover.</summary>
    public void VerifyAge(System.Action<AgeVerification> onSuccess, System.Action<int, string> onFailure)
    {
        AddSeeThroughLoading();
        Payment.verifyAge(
            result =>
            {
                ReleaseSeeThroughLoading();
                onSuccess?.Invoke(result);
            },
            (code, message) =>
            {
                ReleaseSeeThroughLoading();
                onFailure?.Invoke(code, message);
            }
        );
    }

    public void OpenModalAgeCategoryUIView(int ageGroup)
    {
        if (modalAgeCategoryUIView?.view is { } shown)
        {
            shown.SetContaintsTouchEnable(true);
            return;
        }
        modalAgeCategoryUIView = ModalAgeCategoryUIView.AddView(AgeCategoryPriority);
        var modal = modalAgeCategoryUIView?.view;
        // Without the dialog's view the other menu comes back, as closing the dialog would.
        if (!modal)
        {
            OpenMenuOther();
            return;
        }
        modal.viewModel = new ViewModel.ModalAgeCategory { ageCategory = GetAgeGroupText(ageGroup) };
        modal.viewModel.actOk = () => CloseModalAgeCategoryUIView(OpenMenuOther);
        modal.viewModel.actReturn = modal.viewModel.actOk;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void CloseModalAgeCategoryUIView(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalAgeCategoryUIView, ViewModel.ModalAgeCategory>(modalAgeCategoryUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalAgeCategoryUIView);
            onClose?.Invoke();
        });

    /// <summary>An error dialog; its button plays it out, releases it, then calls on.</summary>
    public void OpenMenuOtherConfirmAgeErrorModal(string message, System.Action onContaintsOutFinished) =>
        OpenGenericModal(ViewModel.ModalGeneric.ModalType.CLOSE, ErrorHeader, message, onContaintsOutFinished);

    /// <summary>"Open the browser?" with OK and cancel, and no header.</summary>
    public void OpenConfirmBrowseWebSiteModal(System.Action onOK, System.Action onCancel)
    {
        // The layer's one generic dialog handle: a dialog still held is let go, or it would stay on screen with no way out.
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            isDisplayHeader = false,
            textHeader = "",
            textMain = BrowseConfirmText,
            actOk = onOK,
            actCancel = onCancel,
        };
        modal.Initialize();
        modal.ContaintsIn();
    }
}
