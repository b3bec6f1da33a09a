namespace Nemor;

public partial class QuestBattleStateParameter
{
    public uint questId => selectedQuestParameter.masterQuestId;
    public int level => (int)selectedQuestParameter.questLevel;
    public uint eventId => selectedQuestParameter.masterEventId;
    public uint number => selectedQuestParameter.number;
}

/// <summary>
/// The quest screen's battle start: the base sends the quest start; on its answer the quest's entry is reported and
/// the out-game machine's edge enters the battle with the stage the server prepared.
/// </summary>
public partial class QuestBattleState
{
    public override void OnToBattle()
    {
        var selected = parameter.selectedQuestParameter;
        TrackvaneManager.TrackEventEntry(selected.masterQuestId);
        // An event quest always has its event's row: its unit chose one of its occurrences when it was made, and the
        // quest itself was made from that row's category.
        var eventType = selected.questContainer is QuestGameData.EventQuest quest
            ? quest.masterEvent.Type
            : EventType.INVALID;
        parameter.battleStateTransition.Transite(
            new BattleStateParameter(
                parameter,
                parameter.questId,
                parameter.level,
                parameter.eventId,
                eventType,
                parameter.number,
                selected.questType,
                parameter.supporterId,
                parameter.partyId,
                parameter.storySkip,
                parameter.boost,
                QuestStartResponse.stage
            )
        );
    }

    public override void OnFatalError(string title, string message, int code) =>
        FatalErrorStateTransition.Transite(new FatalErrorStateParameter(parameter, title, message, code));

    public override void OnToWarning(FailedResponsePayload failedResponsePayload) =>
        QuestBattleWarningStateTransition.Transite(
            new QuestBattleWarningStateParameter(parameter, failedResponsePayload, UIViewPriority.Modal)
        );
}

/// <summary>A warning answer to the quest start: its notice, then the top on its event list.</summary>
public partial class QuestBattleWarningState
{
    // The warnings the server sends concern events, so the notice leads to the events whatever quest was started.
    public override void OnBack() =>
        QuestTopState.ToTransitionToQuestTopState(QuestTopStateTransition, parameter, QuestType.EVENT);
}
