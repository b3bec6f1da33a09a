namespace Nemor;

/// <summary>
/// The stand-alone shop screen: its backdrop for as long as it lives, and the purchase flow inside it, whose way
/// out goes home.
/// </summary>
public partial class GeneralHCShopState
{
    public UIView.Handler<ModalHCShopBackgroundUIView> modalHCShopBackgroundUIView;

    protected override void OnScreenEnter()
    {
        modalHCShopBackgroundUIView = ModalHCShopBackgroundUIView.AddView(UIViewPriority.Background);
        var view = modalHCShopBackgroundUIView.view;
        view.Initialize();
        view.ContaintsIn();
        UIView.SetBackground(modalHCShopBackgroundUIView, SeeThroughLoadingUIView.Background);
    }

    protected override void OnScreenExit() => UIUtils.DestroyUIView(ref modalHCShopBackgroundUIView);

    public void OnToHome() => HomeStateTransition.Transite(new HomeStateParameter(parameter));

    public partial class ToStateMachineTransition
    {
        public override GeneralHCShopStateMachineParameter OnTransite(GeneralHCShopState from) =>
            new(from.parameter, from.OnToHome);
    }
}
