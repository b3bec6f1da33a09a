using Engine;

namespace Nemor;

/// <summary>
/// Builds the home's screen: the header in hide mode, the footer in home mode with home selected, and the home menu as
/// the background view. The bars outlive the home; the menu does not.
/// </summary>
public partial class HomeBodyState
{
    public UIView.Handler<HeaderMenuUIView> headerUIView;
    public UIView.Handler<FooterMenuUIView> footerUIView;
    public UIView.Handler<HomeMenuUIView> homeUIView;

    public override void OnStateEnter(HomeBodyStateParameter parameter)
    {
        this.parameter = parameter;
        StatusBarUIView.SetActive(true);
        headerUIView = HeaderMenuUIView.CreateInstance();
        HeaderMenuUIView.SetPlayerInfo();
        HeaderMenuUIView.SetHideMode();
        footerUIView = FooterMenuUIView.CreateInstance();
        FooterMenuUIView.SetHomeMode();
        FooterMenuUIView.SetShowMode();
        footerUIView?.view.SetSelectedButtonType(ViewModel.FooterMenu.ButtonType.Home);
        homeUIView = CreateHomeMenu(parameter);
    }

    public override void OnStateExit()
    {
        if (homeUIView?.view)
            homeUIView.Destroy();
        homeUIView = null;
        parameter = null;
    }

    private static UIView.Handler<HomeMenuUIView> CreateHomeMenu(HomeBodyStateParameter parameter)
    {
        var original = parameter.homeMenuUIViewAssetLoader.asset?.GetComponent<HomeMenuUIView>();
        if (!original)
            throw new System.InvalidOperationException($"{HomeState.HomeMenuViewPath} holds no home menu");
        var handler = UIView.AddView(original, UIViewPriority.Background);
        var model = new ViewModel.HomeMenu();
        model.Initialize();
        model.UpdatePlayerInfo();
        handler.view.viewModel = model;
        handler.view.Initialize();
        UIView.SetBackground(handler, null);
        return handler;
    }

    public partial class ToStateMachineTransition
    {
        public override HomeBodyStateMachineParameter OnTransite(HomeBodyState from) =>
            new(from.parameter, from.headerUIView, from.footerUIView, from.homeUIView);
    }
}
