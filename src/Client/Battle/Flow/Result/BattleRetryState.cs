namespace Nemor;

/// <summary>
/// The restart from the pause menu. It runs the result screen's retry (start requests, then the next-scene loading
/// with a retry) and keeps what its parameter asks for: the supporter and the boosts of the running battle.
/// </summary>
public partial class BattleRetryState
{
    public override void OnStateEnterOverride(BattleRetryStateParameter parameter) =>
        this.parameter = new BattleRetryStateParameter(
            BattleRetryRoutes.Rebuild(parameter, parameter.useSupporter, parameter.useBoost, parameter.stageStruct),
            parameter.useSupporter,
            parameter.useBoost
        );

    public override void OnToBattle() => BattleRetryRoutes.ToRetryLoading(parameter, QuestStartResponse);

    public override void OnFatalError(string title, string message, int code) =>
        BattleRetryRoutes.ToError(BattleSceneFatalErrorStateTransition, parameter, title, message, code);

    public override void OnToWarning(FailedResponsePayload failedResponsePayload) =>
        BattleResultRetryWarningStateTransition.Transite(
            new BattleResultRetryWarningStateParameter(parameter, failedResponsePayload, UIViewPriority.Modal)
        );
}
