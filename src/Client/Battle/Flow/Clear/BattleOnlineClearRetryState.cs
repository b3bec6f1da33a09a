/*
 * Resends the cleared status without the clear's music or staging, so the answer goes straight to
 * the result handling with no join to wait for, while a failure leads either to the battle's fatal
 * error or back to the retry dialog.
 */
namespace Nemor;

/// <summary>The quest end request sent again after its retry dialog; on success the clear's result handling.</summary>
public partial class BattleOnlineClearRetryState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(BattleOnlineClearRetryStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        httpRequest = QuestEndRoutes.Send(
            parameter,
            QuestEndRoutes.StatusCleared,
            response =>
            {
                // Dropped before the result handling, so that leaving the state finds no finished
                // request to abort.
                httpRequest = null;
                QuestEndRoutes.OnCleared(parameter, response);
            },
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) =>
                BattleOnlineClearFatalErrorStateTransition.Transite(
                    new BattleOnlineClearFatalErrorStateParameter(parameter, title, message)
                )
        );
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        // Already null after a success; otherwise the request is still held here and is given up
        // with the state.
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }
}
