/*
 * Ends an online battle on a fatal error: the exception is logged first, then the scene moves to
 * its fatal error state with a fixed title and message and Error as the exit type.
 */
using Engine;

namespace Nemor;

public partial class BattleOnlineState
{
    private const string ErrorTitle = "エラーが発生しました";
    private const string BattleErrorMessage = "バトル中にエラーが発生しました";

    public override void OnFatalError(Exception exception)
    {
        Log.Exception(exception);
        BattleSceneFatalErrorStateTransition.Transite(
            new BattleSceneFatalErrorStateParameter(
                parameter,
                ErrorTitle,
                BattleErrorMessage,
                0,
                BattleNextSceneLoadingStateParameter.TransitionType.Error
            )
        );
    }

    public override void OnDebugRetry(BattleDebugRetryEvent e) { }
}
