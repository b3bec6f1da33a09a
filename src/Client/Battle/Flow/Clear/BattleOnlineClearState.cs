namespace Nemor;

/// <summary>
/// The cleared battle: the clear music plays and the quest end request (status 1) is sent; its answer is stored
/// and the result screens follow.
/// </summary>
public partial class BattleOnlineClearState
{
    public IHttpRequest httpRequest;
    public QuestEndSuccessResponsePayload questEndSuccessResponsePayload;

    public override void OnStateExitOverride()
    {
        ServerUtils.SafeAbort(ref httpRequest);
        questEndSuccessResponsePayload = null;
    }

    /// <summary>Whether the quest's event shows its own result screens (points, ranking) before the score.</summary>
    public static bool IsGoingToResultEvent(
        QuestGameData.SelectedQuestParameter selected,
        out QuestGameData.EventUnit eventUnit
    ) => QuestEndRoutes.IsGoingToResultEvent(selected, out eventUnit);

    public override void RequestQuestEnd(SynchronizingObject join)
    {
        var http = new SynchronizingObject.Semaphore("http");
        join.Add(http);
        httpRequest = QuestEndRoutes.Send(
            parameter,
            QuestEndRoutes.StatusCleared,
            response =>
            {
                httpRequest = null;
                questEndSuccessResponsePayload = response;
                join.Remove(http);
            },
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) =>
                BattleOnlineClearFatalErrorStateTransition.Transite(
                    new BattleOnlineClearFatalErrorStateParameter(parameter, title, message)
                )
        );
    }

    public override void OnToNext() => QuestEndRoutes.OnCleared(parameter, questEndSuccessResponsePayload);
}
