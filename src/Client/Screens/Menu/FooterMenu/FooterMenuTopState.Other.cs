namespace Nemor;

// The other menu over the main menu: the take-over code, help and legal pages in the web view, the forms and outside
// sites in the device's browser, the registered age group, the staff credits and the way back to the title. Every
// sub-modal comes back to the other menu.
public abstract partial class FooterMenuTopState<P>
{
    private void BindMenuOther(ViewModel.ModalMenuOther model)
    {
        model.actTakeOver = OpenMenuOtherTakeOverModal;
        model.actRecover = OpenMenuOtherRecoverModal;
        model.actHelp = OpenMenuOtherHelpModal;
        model.actContact = OpenMenuOtherContactModal;
        model.actConfirmAge = OpenMenuOtherConfirmAgeModal;
        model.actPrivacyPolicy = OpenMenuOtherPrivacyPolicyModal;
        model.actLaw = OpenMenuOtherLawModal;
        model.actSettlementLaw = OpenMenuOtherSettlementLawModal;
        model.actAgreement = OpenMenuOtherAgreementModal;
        model.actLicense = OpenMenuOtherLicenseModal;
        model.actForumvane = OpenOfficialForumvaneWebSite;
        model.actCheat = OpenOfficialGuideWebSite;
        model.actStaff = OpenMenuOtherStaffModal;
        model.actTitle = OnToTitle;
        model.actReturn = () => CloseMenuOther(OnOverlayModalClose);
    }

    public void OpenMenuOtherRecoverModal() =>
        OpenBrowserFromOther(
            GameFlowUtils.FormatSupportAddress(
                GameFlowUtils.URL_INQUIRY_ACCOUNT_RECOVERY,
                XUID.xuid,
                ClientVersion.Text
            )
        );

    public void OpenMenuOtherContactModal() =>
        OpenBrowserFromOther(
            GameFlowUtils.FormatSupportAddress(GameFlowUtils.URL_INQUIRY, XUID.xuid, ClientVersion.Text)
        );

    public void OpenOfficialForumvaneWebSite() => OpenBrowserFromOther(GameFlowUtils.URL_OFFICIAL_FORUMVANE);

    public void OpenOfficialGuideWebSite() => OpenBrowserFromOther(GameFlowUtils.URL_OFFICIAL_GUID);

    public void OpenMenuOtherHelpModal() =>
        OpenMenuOtherWebViewModal(GameFlowUtils.WEBVIEW_TITLE_HELP, GameFlowUtils.WEBVIEW_URL_HELP, false);

    public void OpenMenuOtherPrivacyPolicyModal() =>
        OpenMenuOtherWebViewModal(
            GameFlowUtils.WEBVIEW_TITLE_PRIVCY_POLICY,
            GameFlowUtils.WEBVIEW_URL_PRIVCY_POLICY,
            false
        );

    public void OpenMenuOtherLawModal() =>
        OpenMenuOtherWebViewModal(
            GameFlowUtils.WEBVIEW_TITLE_COMMERCE_LAW,
            GameFlowUtils.WEBVIEW_URL_COMMERCE_LAW,
            false
        );

    public void OpenMenuOtherSettlementLawModal() =>
        OpenMenuOtherWebViewModal(
            GameFlowUtils.WEBVIEW_TITLE_SETTLEMENT_LAW,
            GameFlowUtils.WEBVIEW_URL_SETTLEMENT_LAW,
            false
        );

    public void OpenMenuOtherAgreementModal() =>
        OpenMenuOtherWebViewModal(GameFlowUtils.WEBVIEW_TITLE_TERMS, GameFlowUtils.WEBVIEW_URL_TERMS, false);

    public void OpenMenuOtherLicenseModal() =>
        OpenMenuOtherWebViewModal(GameFlowUtils.WEBVIEW_TITLE_LICENSE, GameFlowUtils.WEBVIEW_URL_LICENSE, false);

    // A page outside the game: the player confirms first; either answer gives the other menu its touch back.
    private void OpenBrowserFromOther(string address) =>
        OpenConfirmBrowseWebSiteModal(
            () =>
                CloseGenericModal(() =>
                {
                    modalMenuOtherUIView.view.SetContaintsTouchEnable(true);
                    Engine.Application.OpenURL(address);
                }),
            () => CloseGenericModal(() => modalMenuOtherUIView.view.SetContaintsTouchEnable(true))
        );

    public void CloseMenuOther(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalMenuOtherUIView, ViewModel.ModalMenuOther>(modalMenuOtherUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalMenuOtherUIView);
            onClose?.Invoke();
        });

    /// <summary>
    /// A page in the web view. An internal page is a path on the game's host, sent with the game's signed headers;
    /// any other address is used as it stands, with no headers. Back returns to the other menu.
    /// </summary>
    public void OpenMenuOtherWebViewModal(string title, string url, bool asInternal)
    {
        var onFatal = ExceptionHandler;
        modalWebViewUIView = AddWebView(UIViewPriority.Modal);
        // Without the page's view the other menu comes back, as closing the page would; nothing is left without touch.
        if (modalWebViewUIView is null)
        {
            OpenMenuOther();
            return;
        }
        var view = modalWebViewUIView.view;
        if (asInternal)
            view.viewModel.UpdateInternal(title, url, "");
        else
            view.viewModel.UpdateExternal(title, url, "");
        view.viewModel.actReturn = () => CloseWebView(OpenMenuOther);
        view.viewModel.actOnError = message =>
        {
            Engine.Log.Error(message);
            onFatal(new System.Exception(GameFlowUtils.WEBVIEW_ERROR_MESSAGE));
        };
        view.Initialize();
        view.ContaintsIn();
    }

    // One page at a time: a page still shown is released before the next takes the handle.
    private UIView.Handler<ModalWebViewUIView> AddWebView(UIViewPriority priority)
    {
        UIUtils.DestroyUIView(ref modalWebViewUIView);
        return ModalWebViewUIView.AddView(priority);
    }

    public void CloseWebView(System.Action onClose) =>
        UIUtils.SafeContaintsOutUIView<ModalWebViewUIView, ViewModel.ModalWebView>(modalWebViewUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalWebViewUIView);
            onClose?.Invoke();
        });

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
        // Without the credits' view the other menu comes back, as closing the credits would.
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
}
