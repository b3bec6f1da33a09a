namespace Nemor;

/// <summary>The first follow offer's tips: reported as seen, then back to the offer.</summary>
public partial class BattleResultGrowthFollowTipsState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(BattleResultGrowthFollowTipsStateParameter parameter)
    {
        this.parameter = parameter;
        seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        httpRequest = GameDataUtils.RequestBattleTutorialUpdatePost(
            (uint)TutorialId.TIPS_FOLLOW,
            false,
            _ =>
            {
                httpRequest = null;
                OnTipsReturn();
            },
            ServerUtils.GetBattleRoutes(
                (title, message, code) =>
                    parameter.battleSceneFatalErrorStateTransition.Transite(
                        new BattleSceneFatalErrorStateParameter(
                            parameter,
                            title,
                            message,
                            code,
                            BattleNextSceneLoadingStateParameter.TransitionType.FatalError
                        )
                    )
            ),
            ServerUtils.GetBattleRoutes(
                (title, message, _) =>
                    BattleResultGrowthFollowTipsErrorStateTransition.Transite(
                        new BattleResultGrowthFollowTipsErrorStateParameter(parameter, title, message)
                    )
            )
        );
    }

    public override void OnStateExit()
    {
        seeThroughLoadingUIView?.Destroy();
        seeThroughLoadingUIView = null;
        ServerUtils.SafeAbort(ref httpRequest);
        parameter = null;
    }

    public void OnTipsReturn() =>
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, false));
}
