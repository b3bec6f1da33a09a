using Engine;

namespace Nemor;

/// <summary>
/// The home's outer state: it makes the loaders of the home's views and the two image pools of its pictures, owns
/// the loading view that the warm-up shows and the body's warm-up hides, and during the home's tutorial steps the
/// scenario player that guides them.
/// </summary>
public partial class HomeState
{
    public const string HomeMenuViewPath = "UIView/HomeMenuUIView/HomeMenuUIView";
    public const string LoginBonusViewPath = "UIView/LoginBonusUIView/LoginBonusUIView";
    public const string LoginBonusAcquireRewardViewPath =
        "UIView/LoginBonusAcquireRewardUIView/LoginBonusAcquireRewardUIView";
    public const string BalloonViewPath = "UIView/HomeBalloonUIView/HomeBalloonUIView";
    public const string ReviewViewPath = "UIView/ModalReviewUIView/ModalReviewUIView";
    public const string HomeMusicName = "bgm0002";
    public const string LoginBonusImagePool = "ImgLoginBonus";
    private const int ImagePoolSize = 10;
    private static readonly string[] ImagePools = [LoginBonusImagePool, UIAssetPool.ASSET_POOL_NAME_ICON2];

    public PrimitiveAssetLoader<SceneObject> homeMenuUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> loginBonusUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> loginBonusAcquireRewardUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> homeBalloonUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalReviewUIViewAssetLoader;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;
    public ScenarioPlayer scenarioPlayer;

    protected override void OnScreenEnter()
    {
        homeMenuUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(HomeMenuViewPath, true);
        loginBonusUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(LoginBonusViewPath, true);
        loginBonusAcquireRewardUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(
            LoginBonusAcquireRewardViewPath,
            true
        );
        homeBalloonUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(BalloonViewPath, true);
        modalReviewUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ReviewViewPath, true);
        HomeCharacterTalkManager.Create();
        // The home's own tutorial steps guide the player through the screens one at a time: nothing is loaded ahead.
        if (!TutorialManager.instance.IsHomeTutorial())
            ScreenViewPrefetch.Start();
        if (TutorialManager.instance.IsHomeTutorial())
            scenarioPlayer = ScenarioPlayer.CreateInstance(
                UIViewPriority.Tutorial,
                FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter),
                true
            );
        foreach (var pool in ImagePools)
            UIAssetPool.I?.CreateImagePool(pool, ImagePoolSize);
    }

    public override void Update(float deltaTime)
    {
        scenarioPlayer?.Update(deltaTime);
        ScreenViewPrefetch.I?.Step();
    }

    protected override void OnScreenExit()
    {
        ScreenViewPrefetch.Stop();
        ShowLoading(false);
        foreach (var pool in ImagePools)
            UIAssetPool.I?.DestroyImagePool(pool);
        FooterMenuUIView.HideFooterIcons();
        homeMenuUIViewAssetLoader?.Unload();
        loginBonusUIViewAssetLoader?.Unload();
        loginBonusAcquireRewardUIViewAssetLoader?.Unload();
        loginBonusAcquireRewardUIViewAssetLoader = null;
        homeBalloonUIViewAssetLoader?.Unload();
        modalReviewUIViewAssetLoader?.Unload();
        modalReviewUIViewAssetLoader = null;
        HomeCharacterTalkManager.Destory();
        scenarioPlayer?.Destroy();
        scenarioPlayer = null;
        homeMenuUIViewAssetLoader = loginBonusUIViewAssetLoader = homeBalloonUIViewAssetLoader = null;
    }

    /// <summary>
    /// Shows or removes the full-screen loading view; a second show keeps the one already held, and the scene-loading
    /// tips already cover the screen, so no view is added under them.
    /// </summary>
    public void ShowLoading(bool show)
    {
        if (show)
        {
            if (loadingUIView is null && !LoadTipsUIView.IsSceneLoading)
                loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
            return;
        }
        loadingUIView?.Destroy();
        loadingUIView = null;
    }

    partial void OnMachineParameter(HomeStateMachineParameter next)
    {
        next.missionStateTransition = MissionStateTransition;
        next.giftBoxStateTransition = GiftBoxStateTransition;
        next.homeMenuUIViewAssetLoader = homeMenuUIViewAssetLoader;
        next.loginBonusUIViewAssetLoader = loginBonusUIViewAssetLoader;
        next.loginBonusAcquireRewardUIViewAssetLoader = loginBonusAcquireRewardUIViewAssetLoader;
        next.homeBalloonUIViewAssetLoader = homeBalloonUIViewAssetLoader;
        next.modalReviewUIViewAssetLoader = modalReviewUIViewAssetLoader;
        next.showLoading = ShowLoading;
        next.scenarioPlayer = scenarioPlayer;
        next.lotteryStateTransition = LotteryStateTransition;
        next.questStateTransition = QuestStateTransition;
        next.generalHCShopStateTransition = GeneralHCShopStateTransition;
        next.garageStateTransition = GarageStateTransition;
    }
}
