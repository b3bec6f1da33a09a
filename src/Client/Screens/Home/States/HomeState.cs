using Engine;

namespace Nemor;

/// <summary>
/// The home's outer state: it makes the loaders of the home's views and owns the loading view that the warm-up shows
/// and the body's warm-up hides.
/// </summary>
public partial class HomeState
{
    public const string HomeMenuViewPath = "UIView/HomeMenuUIView/HomeMenuUIView";
    public const string HeaderViewPath = "UIView/HeaderMenuUIView/HeaderMenuUIView";
    public const string FooterViewPath = "UIView/FooterMenuUIView/FooterMenuUIView";
    public const string LoginBonusViewPath = "UIView/LoginBonusUIView/LoginBonusUIView";

    public PrimitiveAssetLoader<SceneObject> homeMenuUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> headerUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> footerUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> loginBonusUIViewAssetLoader;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    public override void OnStateEnter(HomeStateParameter parameter)
    {
        this.parameter = parameter;
        homeMenuUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(HomeMenuViewPath, true);
        headerUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(HeaderViewPath, true);
        footerUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(FooterViewPath, true);
        loginBonusUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(LoginBonusViewPath, true);
    }

    public override void OnStateExit()
    {
        ShowLoading(false);
        FooterMenuUIView.HideFooterIcons();
        homeMenuUIViewAssetLoader?.Unload();
        loginBonusUIViewAssetLoader?.Unload();
        homeMenuUIViewAssetLoader = loginBonusUIViewAssetLoader = null;
        parameter = null;
    }

    /// <summary>Shows or removes the full-screen loading view; a second show keeps the one already held.</summary>
    public void ShowLoading(bool show)
    {
        if (show)
        {
            if (loadingUIView is null && FullScreenLoadingUIView.original)
                loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
            return;
        }
        loadingUIView?.Destroy();
        loadingUIView = null;
    }

    public partial class ToStateMachineTransition
    {
        public override HomeStateMachineParameter OnTransite(HomeState from) =>
            new(from.parameter, from.MissionStateTransition, from.GiftBoxStateTransition)
            {
                homeMenuUIViewAssetLoader = from.homeMenuUIViewAssetLoader,
                headerUIViewAssetLoader = from.headerUIViewAssetLoader,
                footerUIViewAssetLoader = from.footerUIViewAssetLoader,
                loginBonusUIViewAssetLoader = from.loginBonusUIViewAssetLoader,
                showLoading = from.ShowLoading,
                generalHCShopStateTransition = from.GeneralHCShopStateTransition,
            };
    }
}
