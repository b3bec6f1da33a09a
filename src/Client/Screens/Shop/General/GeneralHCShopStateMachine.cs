namespace Nemor;

/// <summary>The stand-alone shop's purchase machine hides the header and the footer while it runs.</summary>
public partial class GeneralHCShopStateMachine
{
    public UIView.Handler<HeaderMenuUIView> headerUIView;

    public override void OnStateMachineEnterOverride(GeneralHCShopStateMachineParameter parameter)
    {
        headerUIView = HeaderMenuUIView.CreateInstance();
        HeaderMenuUIView.SetHideMode();
        FooterMenuUIView.SetActive(false);
    }

    /// <summary>The age check's parameter carries the header's handle on through the flow.</summary>
    public partial class ToStateTransition
    {
        public override GeneralHCShopVerifyAgeStateParameter OnTransite(GeneralHCShopStateMachine from) =>
            new(from.parameter) { headerUIView = from.headerUIView };
    }
}
