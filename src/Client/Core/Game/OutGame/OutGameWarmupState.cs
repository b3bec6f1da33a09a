using CorvelGameLib;
using Engine;

namespace Nemor;

/// <summary>
/// Loads what the menu screens share behind the loading view: three master tables, the hard-currency balance, the
/// bars and dialogs of the out-game machine's loaders and the pooled sort and book modals. Then it opens the screen
/// of the tutorial step that is due, or else home.
/// </summary>
public partial class OutGameWarmupState
{
    private const int AllDays = -1;

    public UIView.Handler<LoadTipsUIView> loadTipsUIView;

    /// <summary>A tutorial request of the warm-up's own; none is sent, so the slot stays empty.</summary>
    public IHttpRequest tutorialHttpRequest;

    public override void OnStateEnter(OutGameWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        // After a battle its scene-loading view is still up; the screen opened next removes it.
        if (!LoadTipsUIView.IsSceneLoading)
        {
            loadTipsUIView = LoadTipsUIView.AddView(
                UICanvasManager.DefaultCanvasName,
                UIViewPriority.FullScreenLoading
            );
            // The background keeps a handle of its own: the view stays until a screen sets another background.
            UIView.SetBackground(loadTipsUIView, null);
        }
        var helper = new StateWarmupHelper(OnFinished);
        helper.SetOnLoadMaster(LoadMaster);
        helper.SetOnRequestGamelibAPI(RequestGamelibAPI);
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref loadTipsUIView);
        parameter = null;
    }

    private Action<Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    public void LoadMaster(SynchronizingObject so)
    {
        MasterUtils.LoadMaster(MasterModel.GetRootAsMasterModel, so, ExceptionHandler);
        MasterUtils.LoadMaster(MasterWeaponModel.GetRootAsMasterWeaponModel, so, ExceptionHandler);
        MasterUtils.LoadMaster(MasterAchievement.GetRootAsMasterAchievement, so, ExceptionHandler);
    }

    public void RequestGamelibAPI(SynchronizingObject so)
    {
        var token = new object();
        so.Add(token);
        Payment.queryBalance(
            balance =>
            {
                GameData.instance.balance = new GameData.Balance(balance);
                so.Remove(token);
            },
            FatalErrorStateTransitionExtends.GetGamelibErrorHandler(FatalErrorStateTransition, parameter),
            AllDays
        );
    }

    /// <summary>The bars and the dialogs that any menu screen may open, through the machine's twenty-two loaders, and
    /// the party top, the sort modals, the character detail and the character book's modal into the out-game view pool. The out-game machine forgets the
    /// templates when it exits.</summary>
    public void LoadAssets(SynchronizingObject so)
    {
        var onError = ExceptionHandler;
        UIUtils.LoadUIAsset(so, parameter.headerUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.footerUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.statusBarUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalMenuUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalProfileUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalPlayerNameUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalCommentUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalVekDetailUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.vekDetailWholeUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalGearDetailUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalTakeOverIssueUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalTakeOverPasswordUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalTakeOverCompletedUIView, onError);
        UIUtils.LoadUIAsset(so, parameter.modalPlayerEmblemUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalPlayerTitleUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalConfigUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalMenuOtherUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalStaffUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalWebViewNewsUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalAgeCategoryUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalHCShopBackgroundUIAssetLoader, onError);
        UIUtils.LoadUIAsset(so, parameter.modalChangeDressUIAssetLoader, onError);
        OutGamePooledView.Load<PartyTopUIView>(so, onError);
        OutGamePooledView.Load<ModalSortVekUIView>(so, onError);
        OutGamePooledView.Load<ModalSortGearUIView>(so, onError);
        OutGamePooledView.Load<CharacterDetailUIView>(so, onError);
        OutGamePooledView.Load<ModalSortCharacterUIView>(so, onError);
        OutGamePooledView.Load<ModalCharacterDetailUIView>(so, onError);
    }

    /// <summary>Sets the class-wide templates of the twenty-two views from their loaders.</summary>
    public void SetTemplates()
    {
        HeaderMenuUIView.original = parameter.headerUIAssetLoader?.asset;
        FooterMenuUIView.original = parameter.footerUIAssetLoader?.asset;
        StatusBarUIView.original = parameter.statusBarUIAssetLoader?.asset;
        ModalMenuUIView.original = parameter.modalMenuUIAssetLoader?.asset;
        ModalProfileUIView.original = parameter.modalProfileUIAssetLoader?.asset;
        ModalPlayerNameUIView.original = parameter.modalPlayerNameUIAssetLoader?.asset;
        ModalCommentUIView.original = parameter.modalCommentUIAssetLoader?.asset;
        ModalVekDetailUIView.original = parameter.modalVekDetailUIAssetLoader?.asset;
        VekDetailWholeUIView.original = parameter.vekDetailWholeUIAssetLoader?.asset;
        ModalGearDetailUIView.original = parameter.modalGearDetailUIAssetLoader?.asset;
        ModalTakeOverIssueUIView.original = parameter.modalTakeOverIssueUIAssetLoader?.asset;
        ModalTakeOverPasswordUIView.original = parameter.modalTakeOverPasswordUIAssetLoader?.asset;
        ModalTakeOverCompletedUIView.original = parameter.modalTakeOverCompletedUIView?.asset;
        ModalPlayerEmblemUIView.original = parameter.modalPlayerEmblemUIAssetLoader?.asset;
        ModalPlayerTitleUIView.original = parameter.modalPlayerTitleUIAssetLoader?.asset;
        ModalConfigUIView.original = parameter.modalConfigUIAssetLoader?.asset;
        ModalMenuOtherUIView.original = parameter.modalMenuOtherUIAssetLoader?.asset;
        ModalStaffUIView.original = parameter.modalStaffUIAssetLoader?.asset;
        ModalWebViewNewsUIView.original = parameter.modalWebViewNewsUIAssetLoader?.asset;
        ModalAgeCategoryUIView.original = parameter.modalAgeCategoryUIAssetLoader?.asset;
        ModalHCShopBackgroundUIView.original = parameter.modalHCShopBackgroundUIAssetLoader?.asset;
        ModalChangeDressUIView.original = parameter.modalChangeDressUIAssetLoader?.asset;
    }

    private void OnFinished()
    {
        SetTemplates();
        PrebuildPartyTop();
        if (TutorialManager.instance.isCompleted)
            OnToNext();
        else
            OnToTutorial();
    }

    /// <summary>
    /// The party top's view waits in the out-game pool, made hidden and with its party cards already built, so that
    /// the party screen opens on it without building them.
    /// </summary>
    public static void PrebuildPartyTop()
    {
        var top = UIAssetPool.I.CreateUIView<PartyTopUIView>(
            UIVIEW_POOL,
            UICanvasManager.DefaultCanvasName,
            UIViewPriority.Background
        );
        top.Prebuild();
        top.sceneObject.SetActive(false);
    }

    private const string UIVIEW_POOL = OutGameState.UIVIEW_POOL_NAME_OUTGAME;

    public void OnToTutorial()
    {
        var trigger = TutorialManager.instance.GetNext();
        if (trigger is null)
        {
            OnToNext();
            return;
        }
        var id = trigger.masterTutorialId;
        if (TutorialManager.IsScenarioTutorial(id))
            StoryScenarioStateTransition.Transite(StoryScenarioState.From(parameter, trigger));
        else if (id == TutorialId.OPENING)
            OpeningMovieStateTransition.Transite(new OpeningMovieStateParameter(parameter));
        else if (id == TutorialId.REGISTER_NAME)
            RegisterNameStateTransition.Transite(new RegisterNameStateParameter(parameter));
        else if (TutorialManager.instance.IsQuestTutorial())
            // The quest tutorial starts from the quest list, not from a quest left in a battle.
            QuestStateTransition.Transite(
                new QuestStateParameter(parameter, lastPlayedQuestParameter: null) { restoreQuestParameter = null }
            );
        else if (TutorialManager.IsLotteryTutorial(id))
            LotteryStateTransition.Transite(new LotteryStateParameter(parameter));
        else if (TutorialManager.IsPartyTutorial(id))
            PartyStateTransition.Transite(new PartyStateParameter(parameter));
        else
            OnToNext();
    }

    /// <summary>Back into the quest screen with the quest just played, when the battle left one; else home.</summary>
    public void OnToNext()
    {
        if (parameter.restoreQuestParameter is { } played)
        {
            QuestStateTransition.Transite(new QuestStateParameter(parameter, played));
            return;
        }
        HomeStateTransition.Transite(new HomeStateParameter(parameter));
    }
}
