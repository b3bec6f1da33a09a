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
    public UIView.Handler<HomeBalloonUIView> homeBalloonUIView;
    public UIView.Handler<HomeModelComponent> homeModelComponent;

    /// <summary>The caravan's drive-in has started once in this process; later visits open on the main view.</summary>
    public static bool isHomeAnimationPlayed;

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
        homeBalloonUIView = CreateBalloon(parameter);
        var entry = UIAssetPool.I?.GetHomePool(OutGameState.HOME_POOL_NAME)?.GetHomeAsset();
        if (entry is not null)
            homeModelComponent = HomeModelComponent.AddHome(entry);
    }

    public override void Update(float deltaTime)
    {
        var stage = homeModelComponent?.view;
        if (stage)
            stage.Execute(deltaTime);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref homeBalloonUIView);
        if (homeUIView?.view)
            homeUIView.Destroy();
        homeUIView = null;
        UIUtils.DestroyUIView(ref homeModelComponent);
        parameter = null;
    }

    private static UIView.Handler<HomeBalloonUIView> CreateBalloon(HomeBodyStateParameter parameter)
    {
        var original = parameter.homeBalloonUIViewAssetLoader.asset?.GetComponent<HomeBalloonUIView>();
        var handler = HomeBalloonUIView.AddView(original, UIViewPriority.Background);
        if (handler is null)
            return null;
        handler.view.viewModel = new ViewModel.HomeBalloon();
        handler.view.sceneObject.SetActive(false);
        return handler;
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
        return handler;
    }

    public partial class ToStateMachineTransition
    {
        public override HomeBodyStateMachineParameter OnTransite(HomeBodyState from) =>
            new(
                from.parameter,
                from.headerUIView,
                from.footerUIView,
                from.homeUIView,
                from.homeBalloonUIView,
                from.homeModelComponent
            );
    }
}
