using Engine;

namespace Nemor;

/// <summary>
/// The waiting title: a touch opens the service-end notice, the support button offers the refund page in the device
/// browser, and the back key asks whether to quit.
/// </summary>
public partial class TitleWaitActionState
{
    /// <summary>The setting that holds the address of the refund notice page.</summary>
    public const string URL_REFUND = "URL_REFUND";

    public const string BrowseConfirmText = "端末のブラウザを開きます\n\nよろしいでしょうか？";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    private TitleMenuUIView titleMenu => parameter?.titleMenuUIView?.view;

    public override void OnStateEnter(TitleWaitActionStateParameter parameter)
    {
        this.parameter = parameter;
        var model = titleMenu.viewModel;
        model.actSupport = OnSupportMenuOpen;
        model.actOpening = OnToOpeningMovie;
        model.actTouchScreen = OnToTitleServiceEnd;
        if (!parameter.isFirstTime)
            titleMenu.SetContaintsTouchEnable(true);
        AndroidBackKey.actReturn = OnToApplicationQuitConfirm;
    }

    public override void OnStateExit()
    {
        seeThroughLoadingUIView?.Destroy();
        seeThroughLoadingUIView = null;
        modalGenericUIView?.Destroy();
        modalGenericUIView = null;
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

    public void OnToTitleServiceEnd() =>
        TitleServiceEndStateTransition.Transite(new TitleServiceEndStateParameter(parameter));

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
        if (handle?.view is not { } modal)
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
