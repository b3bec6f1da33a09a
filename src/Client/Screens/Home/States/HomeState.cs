using Engine;

namespace Nemor;

/// <summary>
/// The home's outer state: it makes the loaders of the login bonus and review views and the two image pools of its pictures, owns
/// the loading view that the warm-up shows and the body's warm-up hides, and during the home's tutorial steps the
/// scenario player that guides them.
/// </summary>
public partial class HomeState
{
    public const string LoginBonusViewPath = "UIView/LoginBonusUIView/LoginBonusUIView";
    public const string LoginBonusAcquireRewardViewPath =
        "UIView/LoginBonusAcquireRewardUIView/LoginBonusAcquireRewardUIView";
    public const string ReviewViewPath = "UIView/ModalReviewUIView/ModalReviewUIView";
    public const string HomeMusicName = GameFlowUtils.BGM_ASSET_NAME_HOME;
    public const string LoginBonusImagePool = "ImgLoginBonus";
    private const int ImagePoolSize = 10;
    private static readonly string[] ImagePools = [LoginBonusImagePool, UIAssetPool.ASSET_POOL_NAME_ICON2];

    public PrimitiveAssetLoader<SceneObject> loginBonusUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> loginBonusAcquireRewardUIViewAssetLoader;
    public PrimitiveAssetLoader<SceneObject> modalReviewUIViewAssetLoader;
    public ScenarioPlayer scenarioPlayer;
    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;

    protected override void OnScreenEnter()
    {
        loginBonusUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(LoginBonusViewPath, true);
        loginBonusAcquireRewardUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(
            LoginBonusAcquireRewardViewPath,
            true
        );
        modalReviewUIViewAssetLoader = PrimitiveAssetLoader<SceneObject>.Instantiate(ReviewViewPath, true);
        HomeCharacterTalkManager.Create();
        if (TutorialManager.instance.IsHomeTutorial())
            scenarioPlayer = ScenarioPlayer.CreateInstance(
                UIViewPriority.Tutorial,
                FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter),
                true
            );
        foreach (var pool in ImagePools)
            UIAssetPool.I.CreateImagePool(pool, ImagePoolSize);
    }

    public override void Update(float deltaTime)
    {
        // Only the home's tutorial steps make a guide; a free home has none to run.
        scenarioPlayer?.Update(deltaTime);
    }

    protected override void OnScreenExit()
    {
        ShowLoading(false);
        foreach (var pool in ImagePools)
            UIAssetPool.I.DestroyImagePool(pool);
        HomeCharacterTalkManager.Destory();
        FooterMenuUIView.HideFooterIcons();
        loginBonusUIViewAssetLoader.Unload();
        loginBonusUIViewAssetLoader = null;
        loginBonusAcquireRewardUIViewAssetLoader.Unload();
        loginBonusAcquireRewardUIViewAssetLoader = null;
        modalReviewUIViewAssetLoader.Unload();
        modalReviewUIViewAssetLoader = null;
        scenarioPlayer?.Destroy();
        scenarioPlayer = null;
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
        // None is held when the tips covered the screen at the show, or when it was taken down already.
        loadingUIView?.Destroy();
        loadingUIView = null;
    }

    partial void OnMachineParameter(HomeStateMachineParameter next)
    {
        next.missionStateTransition = MissionStateTransition;
        next.giftBoxStateTransition = GiftBoxStateTransition;
        next.loginBonusUIViewAssetLoader = loginBonusUIViewAssetLoader;
        next.loginBonusAcquireRewardUIViewAssetLoader = loginBonusAcquireRewardUIViewAssetLoader;
        next.modalReviewUIViewAssetLoader = modalReviewUIViewAssetLoader;
        next.scenarioPlayer = scenarioPlayer;
        next.showLoading = ShowLoading;
    }
}
