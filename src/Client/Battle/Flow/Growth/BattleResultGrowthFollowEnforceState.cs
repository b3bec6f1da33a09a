/*
 * Posts one follow request behind a loading view and picks the next state from the answer. A
 * success updates the stored data, refreshes the offer modal underneath and moves to the
 * completion dialog. The failure routes lead to the fatal error exit, to an error state that is
 * given the player id again, or to a warning built from the server's failed response. Leaving by
 * any route hides the loading view and drops the request.
 */
namespace Nemor;

/// <summary>Sends the follow of one supporter's owner and shows the outcome.</summary>
public partial class BattleResultGrowthFollowEnforceState
{
    private const string FollowRoute = ApiRoutes.FriendFollow;

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(BattleResultGrowthFollowEnforceStateParameter parameter)
    {
        // The callbacks below capture the argument rather than this field, which the exit sets to
        // null.
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var request = new FriendFollowPostRequestPayload { follow_player_id = parameter.followPlayerId };
        httpRequest = ServerUtils.RequestBattlePostAPI<
            FriendFollowPostRequestPayload,
            FriendFollowPostSuccessResponsePayload
        >(
            FollowRoute,
            request,
            response =>
            {
                // Cleared before the transition, because the exit it triggers would otherwise
                // abort the request whose answer is being handled.
                httpRequest = null;
                GameData.instance.StoreFriendFollewPostSuccessResponsePayload(request, response);
                // The offer shows the raised count and the supporter as followed.
                if (BattleResultGrowthFollowState.Modal(parameter) is { } modal)
                {
                    // If the modal is gone, just this refresh is skipped and the completion dialog
                    // still follows.
                    modal.viewModel.Update();
                    modal.Redraw();
                }
                BattleResultGrowthFollowCompleteStateTransition.Transite(
                    new BattleResultGrowthFollowCompleteStateParameter(parameter)
                );
            },
            ServerUtils.GetBattleRoutes(
                (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code)
            ),
            ServerUtils.GetBattleRoutes(
                (title, message, _) =>
                    BattleResultGrowthFollowErrorStateTransition.Transite(
                        new BattleResultGrowthFollowErrorStateParameter(
                            parameter,
                            title,
                            message,
                            parameter.followPlayerId
                        )
                    )
            ),
            failed =>
                BattleResultGrowthFollowWarningStateTransition.Transite(
                    new BattleResultGrowthFollowWarningStateParameter(parameter, failed, UIViewPriority.Modal)
                )
        );
    }

    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }
}
