namespace Nemor;

/// <summary>
/// The game machine's own way into a battle, for the second tutorial battle: the masters of events, quests,
/// characters, weapons and gear, then the quest list and the party, then the battle start of the pending step.
/// </summary>
public partial class GameBattleWarmupState
{
    public IHttpRequest questRequest;
    public IHttpRequest partyRequest;

    public override void OnStateEnter(GameBattleWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        var onException = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(
            FatalErrorStateTransition,
            parameter
        );
        var join = new SynchronizingObject(RequestLists);
        MasterUtils.LoadEventMasterData(join, onException);
        MasterUtils.LoadQuestMasterData(join, onException);
        MasterUtils.LoadCharacterMasterData(join, onException);
        MasterUtils.LoadVEKMasterData(join, onException);
        MasterUtils.LoadGearMasterData(join, onException);
        join.Start();
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref questRequest);
        ServerUtils.SafeAbort(ref partyRequest);
        parameter = null;
    }

    private void RequestLists()
    {
        var join = new SynchronizingObject(OnToGameBatte);
        var quests = new SynchronizingObject.Semaphore("quest");
        var party = new SynchronizingObject.Semaphore("party");
        join.Add(quests, party);
        var routes = ServerUtils.GetBattleRoutes(OnFatalError);
        questRequest = ServerUtils.RequestBattleGetAPI<QuestSuccessResponsePayload>(
            ApiRoutes.Quest,
            response => Store(GameData.instance.StoreQuestSuccessResponsePayload(response), join, quests),
            routes
        );
        partyRequest = ServerUtils.RequestBattleGetAPI<PartySuccessResponsePayload>(
            ApiRoutes.Party,
            response => Store(GameData.instance.StorePartySuccessResponsePayload(response), join, party),
            routes
        );
        join.Start();
    }

    private void Store(System.Exception error, SynchronizingObject join, object token)
    {
        if (error != null)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
            return;
        }
        join.Remove(token);
    }

    public void OnToGameBatte()
    {
        var next = TutorialManager.instance.GetNext();
        var partyId = GameData.instance.partySlots is { Length: > 0 } slots ? slots[0].party_id : 0;
        GameBattleStateTransition.Transite(
            new GameBattleStateParameter(
                parameter,
                next.masterQuestId,
                (int)next.questLevel,
                0,
                0,
                next.supporterId,
                partyId,
                null,
                false,
                null
            )
        );
    }

    private void OnFatalError(string title, string message, int code) =>
        FatalErrorStateTransition.Transite(new FatalErrorStateParameter(parameter, title, message, code));
}
