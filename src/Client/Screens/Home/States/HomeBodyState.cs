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
        HeaderMenuUIView.SetHideMode();
        footerUIView = FooterMenuUIView.CreateInstance();
        FooterMenuUIView.SetHomeMode();
        FooterMenuUIView.SetShowMode();
        // The bars are not made when their templates are missing; the home then goes on without them.
        footerUIView?.view.SetSelectedButtonType(ViewModel.FooterMenu.ButtonType.Home);
        homeUIView = CreateHomeMenu();
        homeBalloonUIView = CreateBalloon();
        homeUIView.view.Initialize();
        var entry = UIAssetPool.I.GetHomePool(OutGameState.HOME_POOL_NAME).GetHomeAsset();
        if (entry is not null)
            homeModelComponent = HomeModelComponent.AddHome(entry);
    }

    public override void Update(float deltaTime)
    {
        // As on entry, the stage is only made from a loaded stage set.
        var stage = homeModelComponent?.view;
        if (stage)
            stage.Execute(deltaTime);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref homeBalloonUIView);
        if (homeUIView.view)
            homeUIView.Destroy();
        homeUIView = null;
        UIUtils.DestroyUIView(ref homeModelComponent);
        parameter = null;
    }

    private static UIView.Handler<HomeBalloonUIView> CreateBalloon()
    {
        var handler = OutGamePooledView.Add<HomeBalloonUIView>(UIViewPriority.Background);
        // The pool gives no balloon while its template is not loaded: the home then goes on without one.
        if (handler?.view is not { } view)
            return null;
        view.viewModel = new ViewModel.HomeBalloon();
        view.sceneObject.SetActive(false);
        return handler;
    }

    private static UIView.Handler<HomeMenuUIView> CreateHomeMenu()
    {
        var handler = OutGamePooledView.Add<HomeMenuUIView>(UIViewPriority.Background);
        // The home cannot run without its menu: a pool that gives none is a fault of the start.
        if (handler?.view is not { } view)
            throw new System.InvalidOperationException("the out-game view pool holds no home menu");
        var model = new ViewModel.HomeMenu();
        model.Initialize();
        model.UpdatePlayerInfo();
        view.viewModel = model;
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
