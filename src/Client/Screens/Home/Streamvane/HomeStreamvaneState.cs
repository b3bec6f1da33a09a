using Engine;

namespace Nemor;

/// <summary>
/// The live-streaming link over the home top: either choice opens the service's page outside the game, then the modal
/// closes back to the home top.
/// </summary>
public partial class HomeStreamvaneState
{
    /// <summary>The service's page where the game is broadcast.</summary>
    public const string BroadcastAddressSetting = "url.streamvane_broadcast";

    /// <summary>The game's page on the service, where its broadcasts are watched.</summary>
    public const string ViewAddressSetting = "url.streamvane_view";

    public UIView.Handler<ModalStreamvaneUIView> modalStreamvaneUIView;

    public override void OnStateEnter(HomeStreamvaneStateParameter parameter)
    {
        this.parameter = parameter;
        modalStreamvaneUIView = OutGamePooledView.Add<ModalStreamvaneUIView>(UIViewPriority.Modal);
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
        UIUtils.DestroyUIView(ref modalStreamvaneUIView);
        parameter = null;
    }

    public void OnBroadcast()
    {
        Application.OpenURL(GameFlowUtils.URL_STREAMVANE_BROADCAST);
        OnReturn();
    }

    public void OnView()
    {
        Application.OpenURL(GameFlowUtils.URL_STREAMVANE_VIEW);
        OnReturn();
    }

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<ModalStreamvaneUIView, ViewModel.ModalStreamvane>(
            modalStreamvaneUIView,
            ToHomeTop
        );

    private void ToHomeTop() => HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter));
}
