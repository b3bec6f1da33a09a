namespace Nemor;

/// <summary>
/// The game machine's own way into a battle, for the second tutorial battle: the masters of events, quests,
/// characters, weapons and gear, then the quest list and the party, then the battle start of the pending step.
/// </summary>
public partial class GameBattleWarmupState
{
    public ServerAPIHelper serverAPIHelper;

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
        // As for every state's composer, leaving disposes it: an answer that comes after the state is gone moves
        // nothing.
        serverAPIHelper?.Dispose();
        serverAPIHelper = null;
        parameter = null;
    }

    // The quest list and the party through a composer bound to the game machine's fatal error; both are stored
    // once both have answered.
    private void RequestLists()
    {
        serverAPIHelper = new ServerAPIHelper(FatalErrorStateTransition, parameter);
        var data = GameData.instance;
        var scheduler = new ServerAPIHelper.Scheduler();
        serverAPIHelper
            .Get<QuestSuccessResponsePayload>(ApiRoutes.Quest)
            .ScheduleValidate(scheduler, data.StoreQuestSuccessResponsePayload)
            .Execute();
        serverAPIHelper
            .Get<PartySuccessResponsePayload>(ApiRoutes.Party)
            .ScheduleValidate(scheduler, data.StorePartySuccessResponsePayload)
            .Execute();
        var join = new SynchronizingObject(OnToGameBatte);
        scheduler.Execute(join);
        join.Start();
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
}
