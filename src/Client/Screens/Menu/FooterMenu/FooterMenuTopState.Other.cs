namespace Nemor;

// The other menu over the main menu: help and legal pages in the web view, the staff credits and the way back to the
// title. Every sub-modal comes back to the other menu. The account entries, the age group and the outside sites are
// not in this build; they say so.
public abstract partial class FooterMenuTopState<P>
{
    public UIView.Handler<ModalMenuOtherUIView> modalMenuOtherUIView;
    public UIView.Handler<ModalStaffUIView> modalStaffUIView;
    public UIView.Handler<ModalWebViewUIView> modalWebViewOtherUIView;

    public virtual void OpenMenuOther()
    {
        if (modalMenuOtherUIView?.view is { } shown)
        {
            shown.SetContaintsTouchEnable(true);
            BindMenuOther(shown.viewModel);
            return;
        }
        modalMenuOtherUIView = ModalMenuOtherUIView.AddView(FirstLevelPriority);
        if (modalMenuOtherUIView is null)
        {
            OnOverlayModalClose();
            return;
        }
        var view = modalMenuOtherUIView.view;
        view.viewModel = new ViewModel.ModalMenuOther();
        BindMenuOther(view.viewModel);
        view.Initialize();
        view.ContaintsIn();
    }

    private void BindMenuOther(ViewModel.ModalMenuOther model)
    {
        model.actTakeOver = OpenMenuOtherTakeOverModal;
        model.actRecover = OpenNotBuiltFromOther;
        model.actHelp = () => OpenMenuOtherWebViewModal(GameFlowUtils.WEBVIEW_TITLE_FAQ, GameFlowUtils.WEBVIEW_URL_FAQ);
        model.actContact = OpenNotBuiltFromOther;
        model.actConfirmAge = OpenNotBuiltFromOther;
        model.actPrivacyPolicy = () =>
            OpenMenuOtherWebViewModal(
                GameFlowUtils.WEBVIEW_TITLE_PRIVCY_POLICY,
                GameFlowUtils.WEBVIEW_URL_PRIVCY_POLICY
            );
        model.actLaw = OpenNotBuiltFromOther;
        model.actSettlementLaw = OpenNotBuiltFromOther;
        model.actAgreement = () =>
            OpenMenuOtherWebViewModal(GameFlowUtils.WEBVIEW_TITLE_TERMS, GameFlowUtils.WEBVIEW_URL_TERMS);
        model.actLicense = OpenNotBuiltFromOther;
        model.actForumvane = OpenNotBuiltFromOther;
        model.actCheat = OpenNotBuiltFromOther;
        model.actStaff = OpenMenuOtherStaffModal;
        model.actTitle = OnToTitle;
        model.actReturn = () => CloseMenuOther(OnOverlayModalClose);
    }

    private void OpenNotBuiltFromOther() => CloseMenuOther(OpenNotBuiltOverlay);

    public void CloseMenuOther(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalMenuOtherUIView, ViewModel.ModalMenuOther>(modalMenuOtherUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalMenuOtherUIView);
            onClose?.Invoke();
        });

    /// <summary>An outside page in the web view, sent without the game's headers; back returns to the other menu.</summary>
    public void OpenMenuOtherWebViewModal(string title, string url)
    {
        var onFatal = ExceptionHandler;
        modalWebViewOtherUIView = ModalWebViewUIView.AddView(UIViewPriority.Modal);
        if (modalWebViewOtherUIView is null)
        {
            OpenMenuOther();
            return;
        }
        var view = modalWebViewOtherUIView.view;
        view.viewModel.UpdateExternal(title, url, "");
        view.viewModel.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewOtherUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalWebViewOtherUIView);
                OpenMenuOther();
            });
        view.viewModel.actOnError = message =>
        {
            Engine.Log.Error(message);
            onFatal(new System.Exception(PageLoadFailed));
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public void OpenMenuOtherStaffModal()
    {
        AddSeeThroughLoading();
        var join = new SynchronizingObject(ShowStaff);
        MasterUtils.LoadMaster(MasterCredit.GetRootAsMasterCredit, join, ExceptionHandler);
        join.Start();
    }

    private void ShowStaff()
    {
        ReleaseSeeThroughLoading();
        modalStaffUIView = ModalStaffUIView.AddView(SecondLevelPriority);
        if (modalStaffUIView is null)
        {
            OpenMenuOther();
            return;
        }
        var view = modalStaffUIView.view;
        view.viewModel = new ViewModel.ModalStaff();
        ViewModel.ModalStaffViewModelExtension.Initialize(view.viewModel);
        view.viewModel.actReturn = () => CloseMenuOtherStaffModal(OpenMenuOther);
        view.Initialize();
        view.ContaintsIn();
    }

    public void CloseMenuOtherStaffModal(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalStaffUIView, ViewModel.ModalStaff>(modalStaffUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalStaffUIView);
            onClose?.Invoke();
        });

    /// <summary>The screen fades out from the menu and the game goes back to its title.</summary>
    public void OnToTitle()
    {
        if (GetBodyStateMachineParameter() is not { } body)
        {
            OpenMenuOther();
            return;
        }
        CloseMenuOther(null);
        OnFadeOutFromMenu(() => parameter.titleStateTransition.Transite(new TitleStateParameter(body)));
    }

    /// <summary>The layer's parameter as a body machine parameter, or none when it is not one.</summary>
    public virtual BodyStateMachineParameter GetBodyStateMachineParameter() => parameter as BodyStateMachineParameter;
}
