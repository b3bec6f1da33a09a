using Engine;

namespace Nemor;

/// <summary>
/// The quest end request of a cleared battle and what its answer leads to: the store, then the event result
/// screens for point and ranking events, else the score screen.
/// </summary>
public static class QuestEndRoutes
{
    public const int StatusCleared = 1;
    public const int StatusContinueEnded = 2;
    public const int StatusResigned = 3;

    /// <summary>The battle time the server is told: the elapsed game time in whole seconds, cut toward zero.</summary>
    public static int ClearTime() => (int)Kernel.I.Time.GetClearTime();

    public static IHttpRequest Send(
        BattleOnlineStateMachineParameter parameter,
        int status,
        Action<QuestEndSuccessResponsePayload> onSuccess,
        Action<string, string, int> onFatalError,
        Action<string, string, int> onRetry
    ) =>
        GameDataUtils.RequestQuestEndAPI(
            parameter.questId,
            parameter.level,
            status,
            ClearTime(),
            Kernel.I.GetControllerState<BasicControllerState>(),
            // The stage record is optional in the quest-start answer; without it the end request reports a bare stage.
            parameter.stageStruct
                ?? new StageStruct(),
            onSuccess,
            onFatalError,
            onRetry
        );

    /// <summary>Stores a clear's answer and enters the next result screen.</summary>
    public static void OnCleared(BattleOnlineStateMachineParameter parameter, QuestEndSuccessResponsePayload response)
    {
        var result = Kernel.I.GetControllerState<BasicControllerState>()?.UI?.BattleResultUIView?.view;
        var model = result ? result.viewModel : null;
        model?.UpdateBefore(parameter.partyId);
        // The answer's data and its result are optional in the message: without them no clear is reported for
        // attribution and the score screen counts no earlier clear.
        if (response.data != null)
            TrackvaneManager.TrackClearQuest(response.data);
        var selected = parameter.SelectedQuest();
        if (selected != null)
        {
            selected.ClearQuest(response);
            GameData.instance.StoreQuestEndSuccessResponsePayload(response, [.. selected.quest.masterQuestConditions]);
            model?.Update(selected, parameter.partyId, response, parameter.boost);
        }
        // An answer without data routes as one whose data holds nothing.
        var data = response.data ?? new QuestEndDataStruct();
        if (IsGoingToResultEvent(selected, out var eventUnit))
        {
            parameter.resultEventTransition.Transite(new BattleResultEventStateParameter(parameter, eventUnit, data));
            return;
        }
        // Without the optional result the score screen counts no earlier clear.
        parameter.resultTransition.Transite(
            new BattleResultScoreStateParameter(parameter, data.result?.clear_count ?? 0)
        );
    }

    /// <summary>Point and ranking events show their own result screens before the score.</summary>
    public static bool IsGoingToResultEvent(
        QuestGameData.SelectedQuestParameter selected,
        out QuestGameData.EventUnit eventUnit
    )
    {
        eventUnit = null;
        var eventQuest = selected?.GetQuestContainer<QuestGameData.EventQuest>();
        if (eventQuest == null)
            return false;
        eventUnit = eventQuest.eventUnit;
        return eventUnit.masterEvent.UiType
            is EventUiType.POINT
                or EventUiType.POINT_SCENARIO
                or EventUiType.RANKING
                or EventUiType.RANKING_NO_POINT;
    }
}
