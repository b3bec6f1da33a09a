/*
 * Handles the taps on the event page. OnStateEnterOverride binds most of these handlers to the
 * view model and OnStateExitOverride clears them. Details, conditions, ranking, rewards and the
 * footer menu are states of the event's own machine, entered with the page left standing; the
 * supporter choice, sortie, story, market and quest top are reached through transitions carried by
 * the parameter. Except for the story, those outer screens are entered only from the callback of
 * the page's play-out. A handler that stays on the page has to give the touches back itself.
 */
using Nemor.ViewModel;

namespace Nemor;

public partial class QuestEventTopState
{
    public void OnMenuSelect(Scene scene)
    {
        // The time is read once, so event, ranking and quest are judged at the same moment. One
        // closed term is enough: an event still open whose ranking has ended gets the modal, and
        // closing that leaves the event through OnReturn.
        var unit = Unit;
        var quest = unit.GetEventQuest(scene.id);
        var now = ServerTime.serverTime;
        // A scene whose quest the unit no longer holds has no level to close; it selects nothing further on.
        if (!unit.IsOpen(now) || !unit.IsRankingOpen(now) || quest is not null && quest.IsClosed(now))
        {
            OpenOutOfTermModal(OnReturn);
            return;
        }
        QuestSceneSelection.Start(scene, ToQuestSupporter, ToQuestScenario, () => View?.SetContaintsTouchEnable(true));
    }

    /// <summary>
    /// The current handle goes in and the returned one replaces it, so the field holds what
    /// OnStateExitOverride destroys.
    /// </summary>
    public void OpenOutOfTermModal(System.Action onClosed) =>
        modalGenericUIView = QuestSceneSelection.OpenOutOfTermModal(modalGenericUIView, onClosed);

    public QuestGameData.SelectedQuestParameter CreateSelectedQuestParameter(Scene scene) =>
        QuestGameData.CreateEventQuestSelectedQuestParameter(Unit, scene.id);

    public void ToQuestScenario(Scene scene)
    {
        // On none, Selected has already turned the touches back on.
        if (Selected(scene) is not { } selected)
            return;
        parameter.questScenarioStateTransition.Transite(new QuestScenarioStateParameter(parameter, selected));
    }

    public void ToQuestSupporter(Scene scene)
    {
        // Resolved before the fade, so a scene without a quest leaves header and page in place.
        if (Selected(scene) is not { } selected)
            return;
        OnFadeOut(() =>
        {
            // A quest with no supporter to choose skips that screen and enters the sortie with an
            // invalid supporter in the slot. Either way the callback reopens the event focused on
            // this quest.
            if (selected.CanSelectSupporter())
                parameter.questSupporterStateTransition.Transite(
                    new QuestSupporterStateParameter(parameter, selected, GetCallBackOnBackFromSupporter())
                );
            else
                parameter.questPartyStateTransition.Transite(
                    new QuestPartyStateParameter(
                        parameter,
                        selected,
                        SupporterViewModelExtension.CreateInvalidSupporter(),
                        GetCallBackOnBackFromParty()
                    )
                );
        });
    }

    /// <summary>Back from the supporter choice of an event quest: the event again, on that quest.</summary>
    public static System.Action<QuestSupporterStateMachineParameter> GetCallBackOnBackFromSupporter() =>
        onBackFromSupporter ??= back =>
            back.questEventStateTransition.Transite(new QuestEventStateParameter(back, back.selectedQuestParameter));

    /// <summary>Back from the sortie of an event quest: the event again, on that quest.</summary>
    public static System.Action<QuestPartyStateMachineParameter> GetCallBackOnBackFromParty() =>
        onBackFromParty ??= back =>
            back.questEventStateTransition.Transite(new QuestEventStateParameter(back, back.selectedQuestParameter));

    public void OnMenuInfo(Scene scene)
    {
        // Only battle scenes have a detail; any other category gives null without a lookup and
        // ends like a quest not found.
        var selected = scene.category == Scene.QuestCategory.BATTLE ? CreateSelectedQuestParameter(scene) : null;
        if (selected is null)
        {
            View?.SetContaintsTouchEnable(true);
            return;
        }
        QuestEventQuestDetailStateTransition.Transite(new QuestEventQuestDetailStateParameter(parameter, selected));
    }

    public void OnMenuCondition(Scene scene) =>
        QuestEventQuestConditionStateTransition.Transite(new QuestEventQuestConditionStateParameter(parameter, scene));

    /// <summary>
    /// The record may be null, as for an event with no stored data.
    /// </summary>
    public void OnRanking() =>
        QuestEventRankingStateTransition.Transite(new QuestEventRankingStateParameter(parameter, eventData));

    public void OnRewardList() =>
        QuestEventPointRewardStateTransition.Transite(new QuestEventPointRewardStateParameter(parameter, eventData));

    public void OnEventInfo()
    {
        // No state change happens here, so closing the web view must restore the touches.
        modalWebViewUIView = QuestTopMainState.OpenEventInfo(Unit, parameter, () =>
            View?.SetContaintsTouchEnable(true)
        );
    }

    public void OnShop() =>
        OnFadeOut(() =>
            parameter.launcherTransition.marketStateTransition.Transite(
                new MarketStateParameter(
                    OutGameStateMachineParameter.CreateParameter(parameter),
                    MarketStateParameter.EntryType.EventTop,
                    MarketStateParameter.TabType.Event,
                    parameter.masterEventId
                )
            )
        );

    /// <summary>
    /// Uses OnContaintsOut rather than OnFadeOut, so the header is not hidden on the way to the
    /// quest top. A SUB_STORY event lands on the SUB type, any other on EVENT.
    /// </summary>
    public void OnReturn() =>
        OnContaintsOut(() =>
            parameter.questTopStateTransition.Transite(
                new QuestTopStateParameter(
                    parameter,
                    Unit.masterEvent.Category == EventCategory.SUB_STORY ? QuestType.SUB : QuestType.EVENT,
                    parameter.masterEventId
                )
            )
        );

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        OnContaintsOut(onFinish);
    }

    public void OnContaintsOut(System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<QuestEventUIView, QuestEvent>(parameter.questEventUIView, onFinish);

    /// <summary>
    /// The page is not played out; closing the menu comes back with SetupType.None, which only
    /// re-enables touches instead of rebuilding.
    /// </summary>
    public override void OnMenuOpen() =>
        QuestEventFooterMenuStateTransition.Transite(new QuestEventFooterMenuStateParameter(parameter));

    // The quest a tapped scene selects. A scene that selects none starts nothing; the view turned its touches off
    // before calling, so doing nothing at all would leave the page unable to take another tap: they come back here.
    private QuestGameData.SelectedQuestParameter Selected(Scene scene)
    {
        var selected = CreateSelectedQuestParameter(scene);
        if (selected is null)
            View?.SetContaintsTouchEnable(true);
        return selected;
    }
}
