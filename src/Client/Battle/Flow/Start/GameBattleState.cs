namespace Nemor;

/// <summary>The game machine's own battle start (the second tutorial battle): a main-story quest of the pending step.</summary>
public partial class GameBattleState
{
    private const string WarningTitle = "エラー";

    public override void OnToBattle() =>
        BattleStateTransition.Transite(
            new BattleStateParameter(
                parameter,
                parameter.questId,
                parameter.level,
                0,
                EventType.INVALID,
                0,
                QuestType.MAIN,
                parameter.supporterId,
                parameter.partyId,
                parameter.storySkip,
                parameter.boost,
                QuestStartResponse.stage
            )
        );

    public override void OnFatalError(string title, string message, int code) =>
        FatalErrorStateTransition.Transite(new FatalErrorStateParameter(parameter, title, message, code));

    public override void OnToWarning(FailedResponsePayload failedResponsePayload) =>
        OnFatalError(
            WarningTitle,
            FatalErrorStateTransitionExtends.GetResponseErrorMessage((int)failedResponsePayload.message),
            0
        );
}
