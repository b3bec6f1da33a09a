using System.Linq;
using Engine;

namespace Nemor;

/// <summary>
/// Behind the loading view: asks the server for the home, stores the answer and loads the home's views, one step after
/// another; then the body of the home is built.
/// </summary>
public partial class HomeWarmupState
{
    public const string DefaultHomeName = "hm0001";
    public const string DefaultCaravanName = "cr0001";
    public const string DefaultLocatorName = "lc0001";
    public const string BackgroundNotLoaded = "MasterHomeBackgroundが読み込まれていません";
    public const string NoOpenBackground = "Open状態のHomeBackgroundが見つかりません";
    public const string ProductListToken = "QueryProductList";
    public const string BalanceToken = "QueryBalance";
    public const string PreloadFailed = "failed to preload:";
    private const int AllDays = -1;

    public IHttpRequest homeHttpRequest;
    public IHttpRequest partyHttpRequest;
    public HomeSuccessResponsePayload homeSuccessResponsePayload;
    public PartySuccessResponsePayload partySuccessResponsePayload;
    public bool hasLoginBonus;
    public SoundEntryAssetLoadHandler soundEntryHandler;

    public override void OnStateEnter(HomeWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.showLoading(true);
        // This engine's assets are plain objects: the full collection is what releases those that nothing holds.
        MemoryTrim.BeforeLoading();
        var helper = new StateWarmupHelper(OnToNext);
        helper.EnqueueRequest(LoadMaster);
        helper.EnqueueRequest(RequestHome);
        helper.EnqueueRequest(StoreHomeStep);
        helper.EnqueueRequest(LoadAssets);
        helper.EnqueueRequest(QueryProductList);
        helper.EnqueueRequest(QueryBalance);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref homeHttpRequest);
        ServerUtils.SafeAbort(ref partyHttpRequest);
        parameter = null;
    }

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    private FatalErrorRoutes RequestRoutes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    public void LoadMaster(SynchronizingObject so)
    {
        var onFatal = ExceptionHandler;
        MasterUtils.LoadVEKMasterData(so, onFatal);
        MasterUtils.LoadGearMasterData(so, onFatal);
        MasterUtils.LoadCharacterMasterData(so, onFatal);
        MasterUtils.LoadItemMasterData(so, onFatal);
        MasterUtils.LoadMissionMasterData(so, onFatal);
        MasterUtils.LoadMaster(MasterHomeBanner.GetRootAsMasterHomeBanner, so, onFatal);
        MasterUtils.LoadMaster(MasterLottery.GetRootAsMasterLottery, so, onFatal);
        MasterUtils.LoadMaster(MasterCampaign.GetRootAsMasterCampaign, so, onFatal);
        MasterUtils.LoadMaster(MasterEvent.GetRootAsMasterEvent, so, onFatal);
        MasterUtils.LoadMaster(MasterEventTime.GetRootAsMasterEventTime, so, onFatal);
        MasterUtils.LoadMaster(MasterPlayerRank.GetRootAsMasterPlayerRank, so, onFatal);
        MasterUtils.LoadMaster(MasterTipsLoadingBundle.GetRootAsMasterTipsLoadingBundle, so, onFatal);
        MasterUtils.LoadLoginBonusMaster(so, onFatal);
        MasterUtils.LoadMaster(MasterHomeBackground.GetRootAsMasterHomeBackground, so, onFatal);
        MasterUtils.LoadMaster(MasterHomeCharacterTalk.GetRootAsMasterHomeCharacterTalk, so, onFatal);
        MasterUtils.LoadMaster(MasterEmblem.GetRootAsMasterEmblem, so, onFatal);
        MasterUtils.LoadMaster(MasterTitle.GetRootAsMasterTitle, so, onFatal);
        MasterUtils.LoadMaster(MasterPlayerParameter.GetRootAsMasterPlayerParameter, so, onFatal);
    }

    /// <summary>
    /// The home's answer; during the home tutorial only the parties, and those only when the store lacks them.
    /// </summary>
    public void RequestHome(SynchronizingObject so)
    {
        homeSuccessResponsePayload = null;
        partySuccessResponsePayload = null;
        if (TutorialManager.instance.IsHomeTutorial())
        {
            if (GameData.instance.isStoredAllParties)
                return;
            var party = new object();
            so.Add(party);
            partyHttpRequest = ServerUtils.RequestGetAPI<PartySuccessResponsePayload>(
                ApiRoutes.Party,
                response =>
                {
                    partySuccessResponsePayload = response;
                    so.Remove(party);
                },
                RequestRoutes
            );
            return;
        }
        var token = new object();
        so.Add(token);
        homeHttpRequest = ServerUtils.RequestGetAPI<HomeSuccessResponsePayload>(
            ApiRoutes.Home,
            response =>
            {
                homeSuccessResponsePayload = response;
                so.Remove(token);
            },
            RequestRoutes
        );
    }

    private void StoreHomeStep(SynchronizingObject so)
    {
        var token = new object();
        so.Add(token);
        if (StoreHome() is { } error)
        {
            ExceptionHandler(error);
            return;
        }
        so.Remove(token);
    }

    public System.Exception StoreHome()
    {
        if (homeSuccessResponsePayload is not null)
        {
            var error = GameData.instance.StoreHomeSuccessResponsePayload(homeSuccessResponsePayload);
            if (error is not null)
                return error;
        }
        if (partySuccessResponsePayload is not null && TutorialManager.instance.IsHomeTutorial())
        {
            var error = GameData.instance.StorePartySuccessResponsePayload(partySuccessResponsePayload);
            if (error is not null)
                return error;
        }
        hasLoginBonus =
            GameData.instance.loginBonuses.Count > 0 || TutorialManager.instance.IsNextTutorial(TutorialId.HOME_2);
        // Options are stored per player, and the ones applied at start-up were read before the player was known:
        // the player's own are applied here, or their sound choices would wait until the settings are next opened.
        GameConfig.ApplyConfig();
        return null;
    }

    public void LoadAssets(SynchronizingObject so)
    {
        // The home's tutorial steps always stand on the default stage.
        var (home, caravan, locator) = TutorialManager.instance.IsHomeTutorial()
            ? (DefaultHomeName, DefaultCaravanName, DefaultLocatorName)
            : StageNames();
        var stage = new object();
        so.Add(stage);
        UIAssetPool
            .I.GetHomePool(OutGameState.HOME_POOL_NAME)
            .LoadHomeAsset(home, caravan, locator, _ => so.Remove(stage), ExceptionHandler);
        // The menu, the balloon and the music stay in the out-game pools between visits: a return to the home
        // from another screen finds them loaded.
        OutGamePooledView.Load<HomeMenuUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<HomeBalloonUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalStreamvaneUIView>(so, ExceptionHandler);
        soundEntryHandler = UIAssetPool.I.LoadSoundEntry(
            OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
            SoundEntryType.BGM,
            HomeState.HomeMusicName,
            so,
            ExceptionHandler
        );
        UIAssetPool
            .I.GetHomePool(OutGameState.HOME_POOL_NAME)
            .LoadCharacters([.. HomeParty.Characters().Select(c => c.ModelName)], ExceptionHandler);
        HomeCharacterTalkManager.instance.Setup(so, ExceptionHandler);
        if (TutorialManager.instance.IsHomeTutorial() && parameter.scenarioPlayer is { } guide)
            guide.Load(TutorialManager.instance.GetNext().scenarioName, so, FatalErrorStateTransition, parameter);
        if (HomeRemindReviewState.ShouldShowReviewReminder(out _))
            Load(so, parameter.modalReviewUIViewAssetLoader);
        if (hasLoginBonus)
        {
            Load(so, parameter.loginBonusUIViewAssetLoader);
            Load(so, parameter.loginBonusAcquireRewardUIViewAssetLoader);
            PreloadLoginBonusImages(so);
        }
    }

    /// <summary>
    /// The pictures of the bonuses held, ahead of the sheet: the bonus's banner, each day's small reward icon, and
    /// today's large one for the close-up, whose failure is only a warning.
    /// </summary>
    public void PreloadLoginBonusImages(SynchronizingObject so)
    {
        var pools = UIAssetPool.I;
        foreach (var (prefix, main, asset, large) in LoginBonusImages(GameData.instance.loginBonuses.Values))
        {
            var onError = large
                ? (System.Action<System.Exception>)(_ => Log.Warning(PreloadFailed + prefix + "/" + asset))
                : ExceptionHandler;
            pools.PreloadImage(prefix, main, asset, so, onError);
        }
    }

    /// <summary>
    /// The pictures to load ahead for the bonuses, in their order: the bonus's banner, the small icon of every day of
    /// the lap that has one, then, for today, the large icon (large = true).
    /// </summary>
    public static System.Collections.Generic.List<(
        string prefix,
        string main,
        string asset,
        bool large
    )> LoginBonusImages(System.Collections.Generic.IEnumerable<GameData.LoginBonus> bonuses)
    {
        var images = new System.Collections.Generic.List<(string, string, string, bool)>();
        foreach (var bonus in bonuses)
        {
            if (bonus is null)
                continue;
            // A bonus whose row the table lacks names no banner: its preload then fails and takes the fatal-error
            // route like any other failed preload, rather than throwing here.
            images.Add(
                (
                    HomeState.LoginBonusImagePool,
                    HomeState.LoginBonusImagePool,
                    // A picture the table's row leaves out reads as none: nothing is loaded for it.
                    bonus.masterLoginBonus.ImageName
                        ?? "",
                    false
                )
            );
            LapImages(bonus, images);
        }
        return images;
    }

    private static void LapImages(
        GameData.LoginBonus bonus,
        System.Collections.Generic.List<(string, string, string, bool)> images
    )
    {
        foreach (var day in bonus.lapDetails)
        {
            var reward = day.masterLoginBonusReward;
            GameFlowUtils.GetRewardIconAssetString(
                GameFlowUtils.IconType.Img1,
                reward.Type,
                reward.Value,
                out var prefix,
                out var main,
                out var asset
            );
            if (asset.Length > 0)
                images.Add((prefix, main, asset, false));
            // A lap's days count 1 to 7 while the server counts the days of the whole bonus: today is the day of the
            // lap that the server's count falls on, which in the first lap is the count itself.
            if (!ReferenceEquals(day, bonus.currentLapDetail))
                continue;
            GameFlowUtils.GetRewardIconAssetString(
                GameFlowUtils.IconType.Img2,
                reward.Type,
                reward.Value,
                out prefix,
                out main,
                out asset
            );
            if (asset.Length > 0)
                images.Add((prefix, main, asset, true));
        }
    }

    /// <summary>
    /// The store's products, for the home menu's shop badge, unless the sale information is still fresh. A device that
    /// cannot buy goes on without them.
    /// </summary>
    public void QueryProductList(SynchronizingObject so)
    {
        // A failed picture preload frees its token, so the steps after it still run once the fatal edge is taken.
        if (parameter is null || GameData.instance.saleInfo.IsCached())
            return;
        var token = new SynchronizingObject.Semaphore(ProductListToken);
        so.Add(token);
        CorvelGameLib.Payment.queryProductList(
            products =>
            {
                GameData.instance.saleInfo.Update(products);
                so.Remove(token);
            },
            (code, message) =>
            {
                if (code == (int)CorvelGameLib.PaymentError.ErrorCodeType.PAYMENT_NOT_PERMITTED)
                {
                    so.Remove(token);
                    return;
                }
                FatalErrorStateTransitionExtends.GamelibErrorTransite(
                    FatalErrorStateTransition,
                    parameter,
                    code,
                    message
                );
            }
        );
    }

    /// <summary>The gem balance again after a login bonus, which may have granted gems.</summary>
    public void QueryBalance(SynchronizingObject so)
    {
        // A party model that fails to load (it joins no step) leaves for the fatal-error state while the steps go on:
        // those after it then find the warm-up left and do nothing.
        if (parameter is null || !hasLoginBonus)
            return;
        var token = new SynchronizingObject.Semaphore(BalanceToken);
        so.Add(token);
        CorvelGameLib.Payment.queryBalance(
            balance =>
            {
                var store = GameData.instance;
                // A player who has never bought or been granted gems has no balance stored yet; this one becomes it.
                store.balance ??= new GameData.Balance(balance);
                store.balance.Update(balance.getCharge(), balance.getFree());
                so.Remove(token);
            },
            (code, message) =>
                FatalErrorStateTransitionExtends.GamelibErrorTransite(
                    FatalErrorStateTransition,
                    parameter,
                    code,
                    message
                ),
            AllDays
        );
    }

    /// <summary>The stage of the first open home background, or the default stage.</summary>
    public static (string home, string caravan, string locator) StageNames()
    {
        var table = MasterAssetLoader<MasterHomeBackground>
            .GetInstanceFromCache(MasterHomeBackground.GetRootAsMasterHomeBackground)
            .asset;
        if (table is null)
        {
            Log.Error(BackgroundNotLoaded);
            return (DefaultHomeName, DefaultCaravanName, DefaultLocatorName);
        }
        var now = ServerTime.serverTime;
        for (var i = 0; i < table.DataLength; i++)
            if (table.GetData(i) is { } row && MasterUtils.IsOpen(now, row.OpenedAt, row.ClosedAt))
                return (row.StageMap, row.Caravan, row.Locator);
        Log.Error(NoOpenBackground);
        return (DefaultHomeName, DefaultCaravanName, DefaultLocatorName);
    }

    private void Load(SynchronizingObject so, PrimitiveAssetLoader<SceneObject> loader)
    {
        var token = new object();
        so.Add(token);
        loader.Load(
            asset =>
            {
                so.Remove(token);
            },
            ExceptionHandler
        );
    }

    public void OnToNext()
    {
        // A warm-up that has already left for the fatal-error state may still see its last step end: it moves nowhere.
        if (parameter is null)
            return;
        HomeBodyStateTransition.Transite(new HomeBodyStateParameter(parameter));
    }
}
