using Engine;

namespace Nemor;

/// <summary>
/// The live-streaming link over the home top: either choice opens the service's page outside the game, then the modal
/// closes back to the home top. When the system has no browser to take the page, a dialog says so before the modal
/// closes: closing at once would pass a page that never opened off as opened, and leave the player no way to know.
/// </summary>
public partial class HomeStreamvaneState
{
    /// <summary>The service's page where the game is broadcast.</summary>
    public const string BroadcastAddressSetting = "url.streamvane_broadcast";

    /// <summary>The game's page on the service, where its broadcasts are watched.</summary>
    public const string ViewAddressSetting = "url.streamvane_view";

    /// <summary>What the player is told when the service's page could not be opened.</summary>
    public const string BrowserFailedText =
        "配信サービスのページを開けませんでした。\n\nこの端末でブラウザが\n使えるかご確認ください。";

    public UIView.Handler<ModalStreamvaneUIView> modalStreamvaneUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(HomeStreamvaneStateParameter parameter)
    {
        this.parameter = parameter;
        modalStreamvaneUIView = OutGamePooledView.Add<ModalStreamvaneUIView>(UIViewPriority.Modal);
        // Without the modal's view (its asset not pooled) the home top comes back, as the modal's return would.
        if (modalStreamvaneUIView is null)
        {
            ToHomeTop();
            return;
        }
        var modal = modalStreamvaneUIView.view;
        modal.viewModel.actBroadcast = OnBroadcast;
        modal.viewModel.actView = OnView;
        modal.viewModel.actReturn = OnReturn;
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref modalStreamvaneUIView);
        parameter = null;
    }

    public void OnBroadcast() => Open(GameFlowUtils.URL_STREAMVANE_BROADCAST);

    public void OnView() => Open(GameFlowUtils.URL_STREAMVANE_VIEW);

    private void Open(string address)
    {
        if (Application.OpenURL(address))
            OnReturn();
        else
            OpenBrowserFailed();
    }

    // Over the streaming modal, which closes when the player has read it.
    private void OpenBrowserFailed()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.OK,
            isDisplayHeader = false,
            textMain = BrowserFailedText,
        };
        modal.viewModel.actOk = () =>
            UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalGenericUIView);
                OnReturn();
            });
        modal.Initialize();
        modal.ContaintsIn();
    }

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalStreamvaneUIView, ViewModel.ModalStreamvane>(
            modalStreamvaneUIView,
            ToHomeTop
        );

    private void ToHomeTop() => HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter, false));
}
