/*
 * Pays for one continue over the network and then resumes the battle. A normal entry sends the
 * continue request, whose success runs through OnContinued into OnToNext, with a balance query in
 * between when gems were spent. An entry with balanceOnly set starts at that query. Failures leave
 * for the fatal error, the warning or the retry dialog, and that dialog's OK enters this state
 * again. The callbacks read the parameter field, which OnStateExit clears.
 */
using Engine;

namespace Nemor;

/// <summary>
/// Pays for a continue and revives the party. A gem continue queries the new balance afterwards; when only that
/// query fails, its retry repeats the query alone, so the continue is never charged twice.
/// </summary>
public partial class BattleOnlineContinueEnforceState
{
    private const int AllDays = -1;

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(BattleOnlineContinueEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        // Set when BattleOnlineContinueErrorState retries after a failed balance query: the
        // continue is already paid and stored, so no request is sent.
        if (parameter.balanceOnly)
        {
            QueryBalance();
            return;
        }
        var request = new QuestContinueRequestPayload
        {
            type = parameter.itemType,
            master_quest_id = parameter.questId,
            level = parameter.level,
            master_item_id = parameter.masterItemId,
        };
        // The retryable failure passes false to ToError, so that dialog's OK sends the whole
        // request again; the last callback hands the failed answer to the warning state, which
        // leaves the battle.
        httpRequest = GameDataUtils.RequestBattleContinuePost(
            request,
            response => OnContinued(request, response),
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) => ToError(title, message, false),
            failed =>
                BattleOnlineContinueWarningStateTransition.Transite(
                    new BattleOnlineContinueWarningStateParameter(parameter, failed, UIViewPriority.Modal)
                )
        );
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }

    private void OnContinued(QuestContinueRequestPayload request, QuestContinueSuccessResponsePayload response)
    {
        // The request has been answered, so the handle is dropped before the next step and
        // OnStateExit finds no finished request to abort.
        httpRequest = null;
        GameData.instance.StoreQuestContinueSuccessResponcePayload(request, response);
        // Paying with an item spends no gems, so the stored balance still holds and the revive
        // follows at once.
        if (parameter.itemType != GameData.QUEST_CONTINUE_ITEM_TYPE_USE_GEM)
            OnToNext();
        else
            QueryBalance();
    }

    private void QueryBalance() =>
        CorvelGameLib.Payment.queryBalance(
            balance =>
            {
                ContinueBalance.Store(balance);
                OnToNext();
            },
            (code, message) =>
            {
                FatalErrorStateTransitionExtends.GamelibErrorMessage(code, message, out var title, out var text);
                // True marks the continue as paid, which limits the retry to the balance query.
                ToError(title, text, true);
            },
            AllDays
        );

    /// <summary>
    /// Item type and item id travel with the error so that its OK can build the same payment
    /// parameter again.
    /// </summary>
    private void ToError(string title, string message, bool balanceOnly) =>
        BattleOnlineContinueErrorStateTransition.Transite(
            new BattleOnlineContinueErrorStateParameter(
                parameter,
                title,
                message,
                parameter.itemType,
                parameter.masterItemId
            )
            {
                balanceOnly = balanceOnly,
            }
        );

    /// <summary>The revive: everyone back at full health and mana, the clock restored, and play goes on.</summary>
    public void OnToNext()
    {
        var state = Kernel.I.GetControllerState<BasicControllerState>();
        // Counted once the payment is through, so a failed request uses up no continue.
        // ContinueOffer.For subtracts this count from the quest level's limit: with a limit of 3
        // and a count going from 1 to 2, the next offer shows 1 left.
        state.CountinueCount++;
        // The bool test turns a view that no longer counts as alive into a plain null, which the
        // ?. calls below then skip.
        var cockpit = parameter.UI?.BattleUIView?.view is { } view && view ? view : null;
        cockpit?.ClearReservedSupporterTalkMessage();
        // Shots, particles and running sub-sequences are cleared before the revive, so none of
        // them carries over into the resumed fight.
        foreach (var character in state.partyManager.CharacterList)
        {
            character.DestroyAllShot();
            character.DestroyAllParticle();
            character.GetComponent<SequencerActionComponent>()?.PlayingSubSequenceForceStop();
        }
        foreach (var player in state.partyManager.PlayerList)
            player.ReviveCompletely();
        state.Player?.PlayRandomVoice("quest_continue");
        state.CommonSoundBank?.SeBank?.Play("revive", 0f, 0f, false);
        // Read after the revive, so the gauge shows the level the ability has now.
        if (state.Player?.GetComponent<ForceAbilityComponent>()?.Ability is { } ability)
            cockpit?.RefreshFAGauge(ability.GetLevel());
        // The offer state stopped the game on entry; the limit is reset before the game runs
        // again, so a battle lost on time does not resume with its time used up.
        Kernel.I.Time.ResetTimeLimit();
        Kernel.I.Time.IsStopGame = false;
        cockpit?.ContaintsIn();
        if (state.touchMachine != null)
            state.touchMachine.Disabled = false;
        cockpit?.ClearImmediateBattleLog();
        RaiseRecoverLog(state);
        parameter.battleOnlinePlayingStateTransition.Transite(new BattleOnlinePlayingStateParameter(parameter));
    }

    private static void RaiseRecoverLog(BasicControllerState state)
    {
        var row = state.MasterSystemMessage?.Find(SystemMessageId.RECOVER_ALL);
        if (row == null)
            return;
        // A failure while the log event is raised is only logged, so OnToNext still reaches its
        // transition back to play.
        try
        {
            EventDispatcher.I.RaiseEvent(new BattleLogEvent { message = row.Message });
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("バトルログ出力に失敗しました message_id:{0}", (int)SystemMessageId.RECOVER_ALL));
            Log.Exception(exception);
        }
    }
}
