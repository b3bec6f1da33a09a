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
        parameter.headerUIView = headerUIView;
    }

    public override void OnStateMachineExitOverride() => headerUIView = null;
}
