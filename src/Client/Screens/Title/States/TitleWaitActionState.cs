using Engine;

namespace Nemor;

/// <summary>
/// The waiting title. While the service runs, a touch checks for maintenance and begins the sign-in chain and the
/// support button opens the support menu; once it has ended, a touch opens the service-end notice and the support
/// button offers the refund page in the device browser. The back key asks whether to quit.
/// </summary>
public partial class TitleWaitActionState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public IHttpRequest maintenanceRequest;

    /// <summary>The setting that holds the address of the refund notice page.</summary>
    public const string URL_REFUND = "URL_REFUND";

    public const string BrowseConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";

    private TitleMenuUIView titleMenu => parameter?.titleMenuUIView?.view;

    public override void OnStateEnter(TitleWaitActionStateParameter parameter)
    {
        this.parameter = parameter;
        var model = titleMenu.viewModel;
        var open = TitleServiceRoad.IsOpen;
        model.actSupport = open ? OnToSupportMenu : OnSupportMenuOpen;
        model.actOpening = OnToOpeningMovie;
        model.actTouchScreen = open ? OnToTitleGetMigrationConsent : OnToTitleServiceEnd;
        if (!parameter.isFirstTime)
            titleMenu.SetContaintsTouchEnable(true);
        AndroidBackKey.actReturn = OnToApplicationQuitConfirm;
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        // The browser question is there only while it is asked.
        modalGenericUIView?.Destroy();
        modalGenericUIView = null;
        ServerUtils.SafeAbort(ref maintenanceRequest);
        AndroidBackKey.actReturn = null;
        if (titleMenu)
        {
            titleMenu.SetContaintsTouchEnable(false);
            var model = titleMenu.viewModel;
            model.actSupport = null;
            model.actOpening = null;
            model.actTouchScreen = null;
        }
        parameter = null;
    }

    /// <summary>
    /// Signs the player in to the games services; the icon turns green or grey by the answer and the menu takes
    /// touches again. No control of the title calls it.
    /// </summary>
    public void SignInGamesServices() =>
        LaurelvaneAuthenticator.SignIn(success =>
        {
            var menu = titleMenu;
            if (!menu)
                return;
            menu.viewModel.googlePlayIconType = success
                ? ViewModel.TitleMenu.GooglePlayIconType.Green
                : ViewModel.TitleMenu.GooglePlayIconType.Gray;
            menu.SetGooglePlayGameIcon();
            menu.SetContaintsTouchEnable(true);
        });

    public void OnToTitleServiceEnd() =>
        TitleServiceEndStateTransition.Transite(new TitleServiceEndStateParameter(parameter));

    public void OnToSupportMenu() =>
        TitleSupportMenuStateTransition.Transite(new TitleSupportMenuStateParameter(parameter));

    /// <summary>The entry of the sign-in chain: a maintenance in force is shown first.</summary>
    public void OnToTitleGetMigrationConsent() =>
        RequestMaintenance(answer =>
        {
            if (MaintenanceState<TitleMaintenanceStateParameter>.IsMaintenance(answer))
            {
                OnToTitleMaintenanceState(answer.opened_at, answer.closed_at, answer.message);
                return;
            }
            TrackvaneManager.TrackBoot();
            TitleGetMigrationConsentStateTransition.Transite(new TitleGetMigrationConsentStateParameter(parameter));
        });

    public void RequestMaintenance(System.Action<MaintenanceResponsePayload> onSuccess)
    {
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        maintenanceRequest = MaintenanceRequest.Send(FatalErrorStateTransition, parameter, answer =>
        {
            SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
            onSuccess(answer);
        });
    }

    public void OnToTitleMaintenanceState(string openedAt, string closedAt, string message) =>
        TitleMaintenanceStateTransition.Transite(
            new TitleMaintenanceStateParameter(parameter, openedAt, closedAt, message)
        );

    public void OnToOpeningMovie() =>
        parameter.titleOpeningMovieStateTransition.Transite(
            new TitleOpeningMovieStateParameter(parameter, parameter.titleStateTransition)
        );

    public void OnToApplicationQuitConfirm() =>
        TitleApplicationQuitConfirmStateTransition.Transite(new TitleApplicationQuitConfirmStateParameter(parameter));

    public void OnSupportMenuOpen() =>
        OpenConfirmBrowseWebSiteModal(
            () =>
            {
                Application.OpenURL(Settings.GetString(URL_REFUND));
                titleMenu.SetContaintsTouchEnable(true);
            },
            () => titleMenu.SetContaintsTouchEnable(true)
        );

    public void OpenConfirmBrowseWebSiteModal(System.Action onOK, System.Action onCancel)
    {
        modalGenericUIView ??= ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            isDisplayHeader = false,
            textHeader = "",
            modalType = ViewModel.ModalGeneric.ModalType.OK_CANCEL,
            textMain = BrowseConfirmText,
            actOk = () => CloseModal(onOK),
            actCancel = () => CloseModal(onCancel),
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void CloseModal(System.Action then)
    {
        var handle = modalGenericUIView;
        if (handle.view is not { } modal)
            return;
        modal.ContaintsOut(() =>
        {
            handle.Destroy();
            if (modalGenericUIView == handle)
                modalGenericUIView = null;
            then();
        });
    }
}
