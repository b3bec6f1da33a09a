/*
 * Keeps one supporter list view alive for the whole supporter choice and passes it, with the ways
 * to the sortie, main story and event, into a nested machine. Inside that machine the warm-up
 * state requests the lending players if needed, then enters the top state asking for a fresh list.
 * A flag on GameData, set once the answer is stored, lets later entries skip the request.
 */
namespace Nemor;

/// <summary>The supporter choice: it owns the supporter list view while its details and menu come and go.</summary>
public partial class QuestSupporterState
{
    public UIView.Handler<QuestSupporterUIView> questSupporterUIView;

    public override void OnStateEnter(QuestSupporterStateParameter parameter)
    {
        this.parameter = parameter;
        // Fills the handle that the machine transition below reads, so it has to run before the
        // nested machine's parameter is built.
        OutGamePooledView.Background<QuestSupporterUIView, ViewModel.QuestSupporter>(ref questSupporterUIView);
    }

    public override void OnStateExit()
    {
        // The nested states only play this view in and out; its handle is released here.
        UIUtils.DestroyUIView(ref questSupporterUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override QuestSupporterStateMachineParameter OnTransite(QuestSupporterState from) =>
            new(
                from.parameter,
                from.QuestPartyStateTransition,
                from.QuestMainStoryStateTransition,
                from.QuestEventStateTransition,
                from.questSupporterUIView
            );
    }
}

/// <summary>
/// Asks the server for the players who lend a supporter, once between two battles, unless the quest brings its own
/// supporters.
/// </summary>
public partial class QuestSupporterWarmupState
{
    public UIView.Handler<SeeThroughLoadingUIView> loadingUIView;
    public IHttpRequest supporterRequest;

    public override void OnStateEnter(QuestSupporterWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        HeaderMenuUIView.SetHideMode();
        FooterMenuUIView.SetShowMode();
        var selected = parameter.selectedQuestParameter;
        // Either condition skips the request. A quest with two rows of its own goes straight to
        // the list and leaves the flag as it was, so a later quest without rows still asks.
        var hasNpc = QuestSupporterTopState.NpcRows(selected).Count > 0;
        if (GameData.instance.isStoredAllSupporters || hasNpc)
        {
            ToTop();
            return;
        }
        SeeThroughLoadingUIView.Show(ref loadingUIView);
        supporterRequest = ServerUtils.RequestGetAPI<QuestSupporterSuccessResponsePayload>(
            ApiRoutes.QuestSupporter,
            OnSupporters,
            FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
        );
    }

    private void OnSupporters(QuestSupporterSuccessResponsePayload response)
    {
        // The answer is in, so the exit must find no request left to abort.
        supporterRequest = null;
        // A store error leaves the flag unset, so the next entry asks again.
        if (GameData.instance.StoreQuestSupporterSuccessResponsePayload(response) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
            return;
        }
        GameData.instance.isStoredAllSupporters = true;
        ToTop();
    }

    private void ToTop() =>
        QuestSupporterTopStateTransition.Transite(new QuestSupporterTopStateParameter(parameter, true));

    public override void OnStateExit()
    {
        // Leaving while the request runs aborts it, so a late answer cannot start a transition
        // from a state already left.
        ServerUtils.SafeAbort(ref supporterRequest);
        UIUtils.DestroyUIView(ref loadingUIView);
    }
}
