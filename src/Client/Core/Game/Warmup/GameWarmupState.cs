using AssetBundleComponent;
using Engine;

namespace Nemor;

/// <summary>
/// The first state of the game: the player's identity with the payment and keyword-filter services, the start
/// request, the tutorial progress, the download manifest once the tutorial is complete, the switched-off full
/// download, and the master tables; then the first tutorial battle, the second one, or the out-game machine.
/// </summary>
public partial class GameWarmupState
{
    private const int DownloadRepository = 1;

    public UIView.Handler<LoadTipsUIView> loadTipsUIView;
    public IHttpRequest httpRequest;
    public IHttpRequest tutorialGetRequest;
    public IHttpRequest debugTutorialCompleteRequest;

    public FullDownloadHelper fullDownloadHelper;

    /// <summary>The full-download step's switch; cleared on every entry, and nothing sets it.</summary>
    public bool useBulkDownload;

    public override void OnStateEnter(GameWarmupStateParameter parameter)
    {
        useBulkDownload = false;
        this.parameter = parameter;
        loadTipsUIView = LoadTipsUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.FullScreenLoading);
        fullDownloadHelper = new FullDownloadHelper(loadTipsUIView);
        // The background keeps a handle of its own: the view stays until a screen sets another background.
        UIView.SetBackground(loadTipsUIView, null);
        var helper = new StateWarmupHelper(() => OnToNext(parameter));
        helper.EnqueueRequest(RequestGamelibAPI);
        helper.EnqueueRequest(RequestStart);
        helper.EnqueueRequest(InitializeTutorial);
        helper.EnqueueRequest(LoadAssetBundleManifest);
        helper.EnqueueRequest(BulkDownload);
        helper.EnqueueRequest(Preload);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        fullDownloadHelper?.Dispose();
        fullDownloadHelper = null;
        UIUtils.DestroyUIView(ref loadTipsUIView);
        ServerUtils.SafeAbort(ref tutorialGetRequest);
        ServerUtils.SafeAbort(ref debugTutorialCompleteRequest);
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }

    private Action<Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    private FatalErrorRoutes RequestRoutes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    /// <summary>The start request names the asset-bundle set of this session.</summary>
    public void RequestStart(SynchronizingObject so)
    {
        var token = new object();
        so.Add(token);
        httpRequest = ServerUtils.RequestGetAPI<StartSuccessResponsePayload>(
            ApiRoutes.Start,
            response =>
            {
                GameData.instance.start = new GameData.Start { hash = Hash128.Parse(response.data.asset_bundle_hash) };
                so.Remove(token);
            },
            RequestRoutes
        );
    }

    /// <summary>The progress and the tutorial table, both in before the manager is built.</summary>
    public void InitializeTutorial(SynchronizingObject so)
    {
        var token = new object();
        so.Add(token);
        var inner = new SynchronizingObject(() =>
        {
            TutorialManager.instance.Setup();
            so.Remove(token);
        });
        var progress = new object();
        inner.Add(progress);
        tutorialGetRequest = GameDataUtils.RequestTutorialGet(
            _ => inner.Remove(progress),
            FatalErrorStateTransition,
            parameter
        );
        MasterUtils.LoadMaster(MasterTutorial.GetRootAsMasterTutorial, inner, ExceptionHandler);
        inner.Start();
    }

    /// <summary>The download repository gets its manifest only once the tutorial is complete.</summary>
    public void LoadAssetBundleManifest(SynchronizingObject so)
    {
        if (!TutorialManager.instance.isCompleted)
            return;
        var token = new object();
        so.Add(token);
        var onError = ExceptionHandler;
        try
        {
            RepositoryCluster.instance.LoadAsync(
                DownloadRepository,
                Application.platform,
                DownloadManifestKeyFactory.Instantiate(),
                _ => so.Remove(token),
                onError
            );
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // A manifest whose address cannot be made (the content host unreadable) fails where its load starts; it
            // takes the load's own failure route, so the game stops at the error dialog rather than going on
            // without the bundles that only the download repository holds.
            onError(exception);
        }
    }

    /// <summary>The full download of every missing bundle; switched off, so it finishes at once. Cancelling it
    /// starts the title again.</summary>
    public void BulkDownload(SynchronizingObject so)
    {
        if (!useBulkDownload || !TutorialManager.instance.isCompleted)
            return;
        var kept = parameter;
        fullDownloadHelper.DownloadAsync(
            so,
            () => kept.titleStateTransition.Transite(new TitleStateParameter(kept)),
            ExceptionHandler
        );
    }

    public void Preload(SynchronizingObject so)
    {
        LoadMaster(so);
        LoadAssets(so);
    }

    public void LoadMaster(SynchronizingObject so)
    {
        var onError = ExceptionHandler;
        MasterUtils.LoadMaster(MasterServerResponseDownload.GetRootAsMasterServerResponseDownload, so, onError);
        MasterUtils.LoadMaster(MasterGemPackage.GetRootAsMasterGemPackage, so, onError);
        MasterUtils.LoadMaster(MasterTutorial.GetRootAsMasterTutorial, so, onError);
        MasterUtils.LoadMaster(MasterTrackvaneEventToken.GetRootAsMasterTrackvaneEventToken, so, onError);
        MasterUtils.LoadMaster(MasterTrackvanePackage.GetRootAsMasterTrackvanePackage, so, onError);
        MasterUtils.LoadMaster(MasterTrackvaneQuest.GetRootAsMasterTrackvaneQuest, so, onError);
    }

    /// <summary>The game's shared dialogs through the game machine's twelve loaders: the mission toast, the purchase
    /// flow's views, the gem history, the pass detail, the shortage notice and the web view. All twelve hold the join
    /// before the first load starts, so a template already in cannot empty it while others are still to come.</summary>
    public void LoadAssets(SynchronizingObject so)
    {
        var onError = ExceptionHandler;
        so.Add(parameter.missionToastUIAssetLoader);
        so.Add(parameter.modalHCShopUIUIAssetLoader);
        so.Add(parameter.modalHCShopConfirmAgeUIAssetLoader);
        so.Add(parameter.modalHCShopRegisterBirthUIAssetLoader);
        so.Add(parameter.modalHCShopParentalConsentUIAssetLoader);
        so.Add(parameter.modalHCShopExcessPurchaseLimitUIAssetLoader);
        so.Add(parameter.modalHCShopConfirmPurchaseLimitUIAssetLoader);
        so.Add(parameter.modalGemHistoryUIAssetLoader);
        so.Add(parameter.modalPremiumPassDetailUIAssetLoader);
        so.Add(parameter.modalShopConfirmUIViewUIAssetLoader);
        so.Add(parameter.modalBoostGemShortageUIAssetLoader);
        so.Add(parameter.modalWebViewUIViewAssetLoader);
        Load(so, parameter.missionToastUIAssetLoader, v => MissionToastUIView.original = v, onError);
        Load(so, parameter.modalHCShopUIUIAssetLoader, v => ModalHCShopUIView.original = v, onError);
        Load(so, parameter.modalHCShopConfirmAgeUIAssetLoader, v => ModalHCShopConfirmAgeUIView.original = v, onError);
        Load(
            so,
            parameter.modalHCShopRegisterBirthUIAssetLoader,
            v => ModalHCShopRegisterBirthUIView.original = v,
            onError
        );
        Load(
            so,
            parameter.modalHCShopParentalConsentUIAssetLoader,
            v => ModalHCShopParentalConsentUIView.original = v,
            onError
        );
        Load(
            so,
            parameter.modalHCShopExcessPurchaseLimitUIAssetLoader,
            v => ModalHCShopExcessPurchaseLimitUIView.original = v,
            onError
        );
        Load(
            so,
            parameter.modalHCShopConfirmPurchaseLimitUIAssetLoader,
            v => ModalHCShopConfirmPurchaseLimitUIView.original = v,
            onError
        );
        Load(so, parameter.modalGemHistoryUIAssetLoader, v => ModalGemHistoryUIView.original = v, onError);
        Load(
            so,
            parameter.modalPremiumPassDetailUIAssetLoader,
            v => ModalPremiumPassDetailUIView.original = v,
            onError
        );
        Load(so, parameter.modalShopConfirmUIViewUIAssetLoader, v => ModalShopConfirmUIView.original = v, onError);
        Load(so, parameter.modalBoostGemShortageUIAssetLoader, v => ModalBoostGemShortageUIView.original = v, onError);
        Load(so, parameter.modalWebViewUIViewAssetLoader, v => ModalWebViewUIView.original = v, onError);
    }

    // Each success sets the template and lets the join go of its loader.
    private static void Load<T>(
        SynchronizingObject so,
        UIAssetLoader<T> loader,
        Action<T> keep,
        Action<Exception> onError
    )
        where T : UIView =>
        loader.Load(
            loaded =>
            {
                keep(loaded.asset);
                so.Remove(loader);
            },
            onError
        );

    public void OnToNext(GameWarmupStateParameter parameter)
    {
        var tutorial = TutorialManager.instance;
        if (tutorial.IsBattleTutorial1())
        {
            TutorialBattleStateTransition.Transite(TutorialBattleStateParameter.FromNextTrigger(parameter));
            return;
        }
        if (tutorial.IsBattleTutorial2())
        {
            GameBattleWarmupStateTransition.Transite(new GameBattleWarmupStateParameter(parameter));
            return;
        }
        OutGameStateTransition.Transite(
            new OutGameStateParameter(
                new GameStateMachineParameter(
                    new GameStateParameter(parameter),
                    parameter.titleStateTransition,
                    parameter.gameStateTransition,
                    parameter.client
                )
            )
        );
    }
}
