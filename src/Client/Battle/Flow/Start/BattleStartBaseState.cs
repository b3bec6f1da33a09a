/*
 * Drives a battle's start as a chain of callbacks: OnStateEnter begins the master load, and each
 * later step runs only from the success handler of the one before, down to OnToNext. Results
 * gather in this state's fields and reach GameData.instance together at the end, so a start that
 * fails midway hands nothing over. Failures leave through OnFatalError, or OnToWarning for some
 * quest start answers. Subclasses supply these exits and may override the steps.
 */
using Engine;

namespace Nemor;

/// <summary>
/// The start of a battle: quest masters, then the party (and the follow list when a player lends the supporter),
/// then the quest start, strictly one after the other; the answers are handed to the warm-up through the store.
/// </summary>
public abstract partial class BattleStartBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleStartBaseStateParameter
{
    private const string PartyRoute = ApiRoutes.Party;
    private const string FollowRoute = ApiRoutes.FriendFollow;
    private const string QuestStartRoute = ApiRoutes.QuestStart;
    private const int PartyPowerSlots = 3;

    public P parameter;
    public IHttpRequest questStartResuest;
    public IHttpRequest partyRequest;
    public IHttpRequest getFollowsRequest;
    public QuestStartDataStruct QuestStartResponse;
    public PartyDataStruct PartyResponse;
    public CharacterStruct SupporterCharacter;
    public CharacterVariationStruct SupporterVariation;
    public List<VEKStruct> SupporterVeks;
    public List<GearStruct> SupporterGears;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateExit()
    {
        // The override runs first, while parameter and the requests are still set.
        OnStateExitOverride();
        DestroyLoading();
        // Success handlers null their request field, so what is left here is a request that was
        // still open or had failed when the state was left.
        ServerUtils.SafeAbort(ref questStartResuest);
        ServerUtils.SafeAbort(ref partyRequest);
        ServerUtils.SafeAbort(ref getFollowsRequest);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        // Runs before any loading starts, so a subclass can prepare what the first step needs.
        OnStateEnterOverride(this.parameter);
        StartQuest();
    }

    public abstract void OnToBattle();

    public abstract void OnFatalError(string title, string message, int code);

    /// <summary>
    /// Reached only from the quest start request; the party and follow requests have just the fatal
    /// route.
    /// </summary>
    public abstract void OnToWarning(FailedResponsePayload failedResponsePayload);

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>
    /// An override must still call onFinished, or the chain stops here with the loading view
    /// showing.
    /// </summary>
    public virtual void LoadMaster(Action onFinished)
    {
        var join = new SynchronizingObject(onFinished);
        MasterUtils.LoadQuestMasterData(join, OnMasterException);
        join.Start();
    }

    public virtual void RequestParty(bool isPlayerSupporter, Action onFinished)
    {
        var join = new SynchronizingObject(onFinished);
        var party = new SynchronizingObject.Semaphore("party");
        // The token is taken before the request is sent and given back only on success, so a
        // failed party request never lets the quest start go out.
        join.Add(party);
        partyRequest = ServerUtils.RequestBattleGetAPI<PartySuccessResponsePayload>(
            PartyRoute,
            response =>
            {
                partyRequest = null;
                PartyResponse = response.data;
                // The lender's follow list is fetched only after the party has arrived, and delays
                // the same join.
                if (isPlayerSupporter)
                    RequestFollows(join);
                join.Remove(party);
            },
            ServerUtils.GetBattleRoutes(OnFatalError)
        );
        join.Start();
    }

    public virtual void RequestQuestStart(ulong supporterPlayerId, Action onFinished)
    {
        var request = CreateQuestStartRequest(parameter, supporterPlayerId);
        questStartResuest = ServerUtils.RequestBattlePostAPI<
            QuestStartRequestPayload,
            QuestStartSuccessResponsePayload
        >(
            QuestStartRoute,
            request,
            response =>
            {
                // Cleared before onFinished, because that call can leave the state, and
                // OnStateExit would then abort a request already answered.
                questStartResuest = null;
                QuestStartResponse = response.data;
                onFinished();
            },
            ServerUtils.GetBattleRoutes(OnFatalError),
            ServerUtils.GetBattleRoutes(OnFatalError),
            OnToWarning
        );
    }

    public void StartQuest()
    {
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        GameData.instance.isStoredAllItems = false;
        GameData.instance.isStoredAllSupporters = false;
        LoadMaster(OnMastersLoaded);
    }

    public void OnToNext()
    {
        BattleStart.MakeWayForLoading();
        var data = GameData.instance;
        // The hand-over must be complete before OnToBattle: the warm-up reads these values from
        // the store, not from this state.
        data.PartyResponse = PartyResponse;
        data.QuestStartResponse = QuestStartResponse;
        data.SupporterCharacter = SupporterCharacter;
        data.SupporterVariation = SupporterVariation;
        data.SupporterVeks = SupporterVeks;
        data.SupporterGears = SupporterGears;
        OnToBattle();
    }

    private void OnMastersLoaded()
    {
        var row = MasterQuestSupporterExtension
            .GetInstance()
            ?.Find(parameter.questId, (uint)parameter.level, (uint)parameter.supporterId);
        CreateSupporter(row);
        // A quest's own supporter is sent as player 0. With supporterId 12 and a matching row, 0
        // is sent and no follow list is fetched; without a row, 12 is sent and the list is
        // fetched.
        var supporterPlayerId = row != null ? 0UL : parameter.supporterId;
        RequestParty(supporterPlayerId != 0, () => RequestQuestStart(supporterPlayerId, OnQuestStarted));
    }

    private void OnQuestStarted()
    {
        // Hidden before the loading screen goes up; OnStateExit hides it too, which covers the
        // starts that end in an error.
        DestroyLoading();
        OnToNext();
    }

    // The follow token joins before the party token leaves, so the join waits for both answers.
    private void RequestFollows(SynchronizingObject join)
    {
        var follow = new SynchronizingObject.Semaphore("follow");
        join.Add(follow);
        getFollowsRequest = ServerUtils.RequestBattleGetAPI<FriendFollowGetSuccessResponsePayload>(
            FollowRoute,
            response =>
            {
                getFollowsRequest = null;
                GameData.instance.StoreFriendFollowGetSuccessResponsePayload(response);
                join.Remove(follow);
            },
            ServerUtils.GetBattleRoutes(OnFatalError)
        );
    }

    private void OnMasterException(Exception exception)
    {
        // A failed master load has no server code, so its texts come from the exception and the
        // code is 0.
        FatalErrorStateTransitionExtends.ExceptionErrorMessage(exception, out var title, out var message);
        OnFatalError(title, message, 0);
    }

    private void DestroyLoading()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
    }
}

/// <summary>The steps of a battle's start that the quest screen and its stand-ins share.</summary>
public static class BattleStart
{
    /// <summary>What the quest screen's start does last: the menus make way for the loading screen.</summary>
    public static void MakeWayForLoading()
    {
        // The background keeps its own handle on the loading screen, so it goes when the background is dropped.
        var tips = LoadTipsUIView.AddView();
        UIView.SetBackground(tips, null);
        // Lets go of the local handle, so it has to follow the call that passes the view to the
        // background.
        tips.Destroy();
        HeaderMenuUIView.SetActive(false);
        FooterMenuUIView.SetActive(false);
        StatusBarUIView.SetActive(false);
    }
}
