using Engine;

namespace Nemor;

/// <summary>
/// Behind the loading view: loads the quest screen's tables, asks for the quest progress (and the items and parties
/// when the store lacks them), loads the screen's views and music, makes the bars, and then routes: into an event,
/// back into the quest just played, or to the quest top.
/// </summary>
public partial class QuestWarmupState
{
    public const string MusicName = GameFlowUtils.BGM_ASSET_NAME_HOME;

    public SoundEntryAssetLoadHandler soundEntryHandler;

    /// <summary>The warm-up's request composer; leaving the state aborts what it still runs.</summary>
    public ServerAPIHelper serverAPIHelper;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    // Back from a battle the scene change's tips already cover the screen.
    protected override bool CoversScreen => !LoadTipsUIView.IsSceneLoading;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        serverAPIHelper = new ServerAPIHelper(FatalErrorStateTransition, parameter);
        helper.SetOnLoadMaster(LoadMaster);
        helper.SetOnRequestAPI(RequestAPI);
        helper.SetOnLoadAssets(LoadAssets);
    }

    protected override void AbortRequests()
    {
        serverAPIHelper.Dispose();
        serverAPIHelper = null;
    }

    protected override void OnWarmupExit()
    {
        if (GoesOnIntoStoryScene(parameter.lastPlayedQuestParameter))
            return;
        LoadTipsUIView.RemoveSceneLoadingUIView();
        // A warm-up left for the fatal error before its views and music were asked for has no music to play.
        soundEntryHandler?.CrossPlay();
    }

    // The story scene that follows keeps the tips up and brings its own music.
    private static bool GoesOnIntoStoryScene(QuestGameData.SelectedQuestParameter lastPlayed)
    {
        var next = lastPlayed?.nextSelectedQuestParameter;
        if (next is null)
            return false;
        var selected = QuestGameData.CreateMainStoryQuestSelectedQuestParameter(next.masterQuestId, next.questLevel);
        return selected?.masterQuest.Category == QuestCategory.SCENE;
    }

    public void LoadMaster(SynchronizingObject so) => LoadMasterTables(so, ExceptionHandler);

    /// <summary>The quest screen's tables, under the caller's join; the home also loads them ahead.</summary>
    public static void LoadMasterTables(SynchronizingObject so, System.Action<System.Exception> onFatal)
    {
        MasterUtils.LoadQuestMasterData(so, onFatal);
        MasterUtils.LoadItemMasterData(so, onFatal);
        MasterUtils.LoadVEKMasterData(so, onFatal);
        MasterUtils.LoadGearMasterData(so, onFatal);
        MasterUtils.LoadCharacterMasterData(so, onFatal);
        MasterUtils.LoadEventMasterData(so, onFatal);
        MasterUtils.LoadMaster(MasterGemCost.GetRootAsMasterGemCost, so, onFatal);
        MasterUtils.LoadMaster(MasterCharacterBook.GetRootAsMasterCharacterBook, so, onFatal);
        MasterUtils.LoadMaster(MasterCharacterClassDamageRate.GetRootAsMasterCharacterClassDamageRate, so, onFatal);
    }

    // The quest progress, and the items and parties the store lacks, on one scheduler: their store operations run in
    // the order asked once every answer is in, and the first error stops them.
    public void RequestAPI(SynchronizingObject so)
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        serverAPIHelper.Fetch<QuestSuccessResponsePayload>(
            scheduler,
            ApiRoutes.Quest,
            GameData.instance.StoreQuestSuccessResponsePayload
        );
        serverAPIHelper.FetchItems(scheduler);
        serverAPIHelper.FetchParties(scheduler);
        scheduler.Execute(so);
    }

    public void LoadAssets(SynchronizingObject so)
    {
        var onFatal = ExceptionHandler;
        OutGamePooledView.Load<QuestTopUIView>(so, onFatal);
        OutGamePooledView.Load<QuestMainStoryUIView>(so, onFatal);
        OutGamePooledView.Load<QuestSupporterUIView>(so, onFatal);
        OutGamePooledView.Load<QuestPartyUIView>(so, onFatal);
        OutGamePooledView.Load<ModalBoostGemUIView>(so, onFatal);
        OutGamePooledView.Load<ModalBoostConfirmUIView>(so, onFatal);
        OutGamePooledView.Load<ModalQuestDetailUIView>(so, onFatal);
        OutGamePooledView.Load<ModalUseItemConfirmUIView>(so, onFatal);
        OutGamePooledView.Load<ModalQuestConditionUIView>(so, onFatal);
        OutGamePooledView.Load<ModalQuestEmptyUIView>(so, onFatal);
        OutGamePooledView.Load<QuestEventUIView>(so, onFatal);
        OutGamePooledView.Load<ModalSpAttackUIView>(so, onFatal);
        soundEntryHandler = LoadMusic(so, MusicName);
        var player = parameter.scenarioPlayer;
        if (player is null)
            return;
        player.Load(TutorialManager.instance.GetNext().scenarioName, so, FatalErrorStateTransition, parameter);
    }

    protected override void OnWarmedUp()
    {
        var header = HeaderMenuUIView.CreateInstance();
        var footer = FooterMenuUIView.CreateInstance();
        // A bar whose template was never loaded comes as none: the screen goes on without it.
        footer?.view?.SetSelectedButtonType(ViewModel.FooterMenu.ButtonType.Quest);
        header?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.MainStory);
        var lastPlayed = parameter.lastPlayedQuestParameter;
        if (lastPlayed is null)
        {
            HeaderMenuUIView.SetShowMode();
            FooterMenuUIView.SetShowMode();
        }
        var next = CreateParameter(header, footer);
        var eventId = parameter.jumpToMasterEventId;
        if (eventId != 0 && !TutorialManager.instance.IsQuestTutorial())
        {
            QuestTopState.ToTransition(QuestTopStateTransition, QuestEventStateTransition, next, GetEventUnit(eventId));
            return;
        }
        QuestTopState.ToTransition(
            QuestTopStateTransition,
            QuestMainStoryStateTransition,
            QuestEventStateTransition,
            QuestSupporterStateTransition,
            QuestPartyStateTransition,
            QuestScenarioStateTransition,
            next,
            lastPlayed
        );
    }

    public QuestStateMachineParameter CreateParameter(
        UIView.Handler<HeaderMenuUIView> headerUIView,
        UIView.Handler<FooterMenuUIView> footerUIView
    ) => new(parameter) { headerUIView = headerUIView, footerUIView = footerUIView };

    public static QuestGameData.EventUnit GetEventUnit(uint masterEventId) =>
        GameData.instance.eventQuest.GetEventUnit(masterEventId);
}
