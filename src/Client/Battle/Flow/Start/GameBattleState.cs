namespace Nemor;

/// <summary>The game machine's own battle start (the second tutorial battle): a main-story quest of the pending step.</summary>
public partial class GameBattleState
{
    private const string WarningTitle = "エラー";

    public override void OnToBattle() =>
        BattleStateTransition.Transite(CreateBattleStateParameter(parameter, QuestType.MAIN));

    public override void OnFatalError(string title, string message, int code) =>
        FatalErrorStateTransition.Transite(new FatalErrorStateParameter(parameter, title, message, code));

    public override void OnToWarning(FailedResponsePayload failedResponsePayload) =>
        OnFatalError(
            WarningTitle,
            FatalErrorStateTransitionExtends.GetResponseErrorMessage((int)failedResponsePayload.message),
            0
        );
}
