using Engine;

namespace Nemor;

/// <summary>
/// Loads the mission tables and what rewards need, fetches the three mission lists and stores them, loads the views
/// and the music, then shows the bars and the top view and opens the top.
/// </summary>
public partial class MissionWarmupState
{
    public const string MusicName = "bgm0002";

    public UIView.Handler<FullScreenLoadingUIView> loadingUIView;
    public IHttpRequest missionRequest;
    public IHttpRequest dailyMissionRequest;
    public IHttpRequest weeklyMissionRequest;
    private MissionSuccessResponsePayload missionResponse;
    private DailyMissionSuccessResponsePayload dailyMissionResponse;
    private WeeklyMissionSuccessResponsePayload weeklyMissionResponse;
    private SoundEntryAssetLoadHandler music;

    public override void OnStateEnter(MissionWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        if (FullScreenLoadingUIView.original)
            loadingUIView = FullScreenLoadingUIView.AddView(UIViewPriority.FullScreenLoading);
        var helper = new StateWarmupHelper(OnFinished);
        helper.SetOnLoadMaster(so =>
        {
            MasterUtils.LoadMissionMasterData(so, ExceptionHandler);
            MasterUtils.LoadRewardMasterData(so, ExceptionHandler);
        });
        helper.SetOnRequestAPI(RequestLists);
        helper.SetOnStoreGameData(StoreLists, ExceptionHandler);
        helper.SetOnLoadAssets(LoadAssets);
        helper.Execute();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref missionRequest);
        ServerUtils.SafeAbort(ref dailyMissionRequest);
        ServerUtils.SafeAbort(ref weeklyMissionRequest);
        UIUtils.DestroyUIView(ref loadingUIView);
        parameter = null;
    }

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    private FatalErrorRoutes Routes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    private void RequestLists(SynchronizingObject so)
    {
        missionRequest = ServerUtils.RequestGetAPI<MissionSuccessResponsePayload>(
            so,
            ApiRoutes.Mission,
            response => missionResponse = response,
            Routes
        );
        dailyMissionRequest = ServerUtils.RequestGetAPI<DailyMissionSuccessResponsePayload>(
            so,
            ApiRoutes.DailyMission,
            response => dailyMissionResponse = response,
            Routes
        );
        weeklyMissionRequest = ServerUtils.RequestGetAPI<WeeklyMissionSuccessResponsePayload>(
            so,
            ApiRoutes.WeeklyMission,
            response => weeklyMissionResponse = response,
            Routes
        );
    }

    // The three lists in their order; the first error stops the screen.
    private System.Exception StoreLists()
    {
        var data = GameData.instance;
        return data.StoreMissionSuccessResponsePayload(missionResponse)
            ?? data.StoreDailyMissionSuccessResponsePayload(dailyMissionResponse)
            ?? data.StoreWeeklyMissionSuccessResponsePayload(weeklyMissionResponse);
    }

    private void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<MissionTopUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalGetResultUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<RankUpUIView>(so, ExceptionHandler);
        music = UIAssetPool.I.LoadSoundEntry(
            OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
            SoundEntryType.BGM,
            MusicName,
            so,
            ExceptionHandler
        );
    }

    private void OnFinished()
    {
        var header = HeaderMenuUIView.SetActive(true);
        HeaderMenuUIView.SetShowMode();
        header?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Mission);
        var footer = FooterMenuUIView.SetActive(true);
        FooterMenuUIView.SetShowMode();
        FooterMenuUIView.SetMenuMode();
        footer?.view?.SetSelectedButtonType(ViewModel.FooterMenu.ButtonType.None);
        var next = new MissionStateMachineParameter(parameter) { headerUIView = header, footerUIView = footer };
        parameter.onWarmupCompleted?.Invoke(next);
        music?.loader?.asset?.CrossPlay();
        MissionTopStateTransition.Transite(new MissionTopStateParameter(next, contentsIn: true, initialize: true));
    }
}
