/*
 * Swaps the incoming parameter for a rebuilt one on entry, then routes the quest start's outcome
 * to the retry loading, the error state or a modal warning.
 */
namespace Nemor;

/// <summary>The result screen's retry: the same quest again, without the boosts of the finished battle.</summary>
public partial class BattleResultRetryState
{
    /// <summary>
    /// The flags keep the supporter and pass null for the boost.
    /// </summary>
    public override void OnStateEnterOverride(BattleResultRetryStateParameter parameter) =>
        this.parameter = new BattleResultRetryStateParameter(
            BattleRetryRoutes.Rebuild(parameter, true, false, parameter.stageStruct)
        );

    /// <summary>
    /// The stage comes from the new response; the boost stays as entry left it.
    /// </summary>
    public override void OnToBattle() => BattleRetryRoutes.ToRetryLoading(parameter, QuestStartResponse);

    public override void OnFatalError(string title, string message, int code) =>
        BattleRetryRoutes.ToError(BattleSceneFatalErrorStateTransition, parameter, title, message, code);

    public override void OnToWarning(FailedResponsePayload failedResponsePayload) =>
        BattleResultRetryWarningStateTransition.Transite(
            new BattleResultRetryWarningStateParameter(parameter, failedResponsePayload, UIViewPriority.Modal)
        );
}
