using Engine;

namespace Nemor;

/// <summary>
/// Behind the loading view: asks the server for the home, stores the answer and loads the home's views, one step after
/// another; then the body of the home is built.
/// </summary>
public partial class HomeWarmupState
{
    public IHttpRequest homeHttpRequest;
    public HomeSuccessResponsePayload homeSuccessResponsePayload;
    public bool hasLoginBonus;

    public override void OnStateEnter(HomeWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.showLoading?.Invoke(true);
        var helper = new StateWarmupHelper(OnToNext);
        helper.SetOnLoadMaster(LoadMaster);
        helper.SetOnRequestAPI(RequestHome);
        helper.SetOnStoreGameData(StoreHome, ExceptionHandler);
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref homeHttpRequest);
        homeSuccessResponsePayload = null;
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

    public void RequestHome(SynchronizingObject so)
    {
        homeSuccessResponsePayload = null;
        var token = new object();
        so.Add(token);
        homeHttpRequest = ServerUtils.RequestGetAPI<HomeSuccessResponsePayload>(
            "api/home",
            response =>
            {
                homeSuccessResponsePayload = response;
                so.Remove(token);
            },
            RequestRoutes
        );
    }

    public System.Exception StoreHome()
    {
        if (homeSuccessResponsePayload is not null)
        {
            var error = GameData.instance.StoreHomeSuccessResponsePayload(homeSuccessResponsePayload);
            if (error is not null)
                return error;
        }
        hasLoginBonus = GameData.instance.loginBonuses.Count > 0;
        // The player is known from here on, and with them the options they stored on an earlier run.
        GameConfig.ApplyConfig();
        return null;
    }

    public void LoadAssets(SynchronizingObject so)
    {
        MenuViewLoaders.Load(so, ExceptionHandler);
        Load(so, parameter.homeMenuUIViewAssetLoader);
        if (hasLoginBonus)
            Load(so, parameter.loginBonusUIViewAssetLoader);
        if (!HeaderMenuUIView.original)
            Load(so, parameter.headerUIViewAssetLoader, asset =>
                HeaderMenuUIView.original = asset.GetComponent<HeaderMenuUIView>()
            );
        if (!FooterMenuUIView.original)
            Load(so, parameter.footerUIViewAssetLoader, asset =>
                FooterMenuUIView.original = asset.GetComponent<FooterMenuUIView>()
            );
    }

    private void Load(
        SynchronizingObject so,
        PrimitiveAssetLoader<SceneObject> loader,
        System.Action<SceneObject> onLoaded = null
    )
    {
        var token = new object();
        so.Add(token);
        loader.Load(
            asset =>
            {
                onLoaded?.Invoke(asset.asset);
                so.Remove(token);
            },
            ExceptionHandler
        );
    }

    public void OnToNext() => HomeBodyStateTransition.Transite(new HomeBodyStateParameter(parameter));
}
