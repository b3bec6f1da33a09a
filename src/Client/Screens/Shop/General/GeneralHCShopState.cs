namespace Nemor;

/// <summary>
/// The stand-alone shop screen: its backdrop for as long as it lives, and the purchase flow inside it, whose way
/// out goes home.
/// </summary>
public partial class GeneralHCShopState
{
    public UIView.Handler<ModalHCShopBackgroundUIView> modalHCShopBackgroundUIView;

    public override void OnStateEnter(GeneralHCShopStateParameter parameter)
    {
        this.parameter = parameter;
        modalHCShopBackgroundUIView = ModalHCShopBackgroundUIView.AddView(UIViewPriority.Background);
        var view = modalHCShopBackgroundUIView.view;
        view.Initialize();
        view.ContaintsIn();
        UIView.SetBackground(modalHCShopBackgroundUIView, SeeThroughLoadingUIView.Background);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalHCShopBackgroundUIView);
        parameter = null;
    }

    public void OnToHome() => HomeStateTransition.Transite(new HomeStateParameter(parameter));

    public partial class ToStateMachineTransition
    {
        public override GeneralHCShopStateMachineParameter OnTransite(GeneralHCShopState from) =>
            new(from.parameter, from.OnToHome);
    }
}
