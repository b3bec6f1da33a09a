/*
 * Prepares the mission screen in steps that SetSteps hands to a StateWarmupHelper, and opens it
 * from OnWarmedUp. The steps pass their results through fields: the request callbacks fill the
 * three response fields, StoreLists reads them, and LoadAssets leaves the music handle that
 * OnWarmedUp plays. Storing therefore needs all three answers to be in first. ExceptionHandler is
 * given to the table loads, the store step and the view loads.
 */
using Engine;

namespace Nemor;

/// <summary>
/// Loads the mission tables and what rewards need, fetches the three mission lists and stores them, loads the views
/// and the music, then shows the bars and the top view and opens the top.
/// </summary>
public partial class MissionWarmupState
{
    public const string MusicName = "bgm0002";

    /// <summary>
    /// The handles are kept after sending so that AbortRequests can cancel the three requests, each
    /// through its own field.
    /// </summary>
    public IHttpRequest missionRequest;
    public IHttpRequest dailyMissionRequest;
    public IHttpRequest weeklyMissionRequest;
    private MissionSuccessResponsePayload missionResponse;
    private DailyMissionSuccessResponsePayload dailyMissionResponse;
    private WeeklyMissionSuccessResponsePayload weeklyMissionResponse;
    private SoundEntryAssetLoadHandler music;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(so =>
        {
            MasterUtils.LoadMissionMasterData(so, ExceptionHandler);
            MasterUtils.LoadRewardMasterData(so, ExceptionHandler);
        });
        helper.SetOnRequestAPI(RequestLists);
        helper.SetOnStoreGameData(StoreLists, ExceptionHandler);
        helper.SetOnLoadAssets(LoadAssets);
    }

    protected override void AbortRequests()
    {
        ServerUtils.SafeAbort(ref missionRequest);
        ServerUtils.SafeAbort(ref dailyMissionRequest);
        ServerUtils.SafeAbort(ref weeklyMissionRequest);
    }

    private void RequestLists(SynchronizingObject so)
    {
        missionRequest = Get<MissionSuccessResponsePayload>(so, ApiRoutes.Mission, response =>
            missionResponse = response
        );
        dailyMissionRequest = Get<DailyMissionSuccessResponsePayload>(so, ApiRoutes.DailyMission, response =>
            dailyMissionResponse = response
        );
        weeklyMissionRequest = Get<WeeklyMissionSuccessResponsePayload>(so, ApiRoutes.WeeklyMission, response =>
            weeklyMissionResponse = response
        );
    }

    // The three lists in their order; the first error stops the screen.
    private System.Exception StoreLists()
    {
        var data = GameData.instance;
        // Each store call returns null on success, which lets ?? go on to the next. An error from
        // the daily list is returned at once: the mission list's store has run by then, the weekly
        // one is not called.
        return data.StoreMissionSuccessResponsePayload(missionResponse)
            ?? data.StoreDailyMissionSuccessResponsePayload(dailyMissionResponse)
            ?? data.StoreWeeklyMissionSuccessResponsePayload(weeklyMissionResponse);
    }

    private void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<MissionTopUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalGetResultUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<RankUpUIView>(so, ExceptionHandler);
        music = LoadMusic(so, MusicName);
    }

    protected override void OnWarmedUp()
    {
        // The bars come first because next carries them, both to onWarmupCompleted and into the
        // top state.
        var (header, footer) = ShowBars(HeaderMenuUIView.TitleLabelType.Mission, ViewModel.FooterMenu.ButtonType.None);
        var next = new MissionStateMachineParameter(parameter) { headerUIView = header, footerUIView = footer };
        parameter.onWarmupCompleted(next);
        // A missing link in this chain only means no music; the screen still opens.
        music?.loader?.asset?.CrossPlay();
        MissionTopStateTransition.Transite(new MissionTopStateParameter(next, contentsIn: true, initialize: true));
    }
}
