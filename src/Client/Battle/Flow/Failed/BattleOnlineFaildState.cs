using Engine;

namespace Nemor;

/// <summary>Given up from the pause menu: the quest end with status 3, then out of the battle.</summary>
public partial class BattleOnlineFaildState
{
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(BattleOnlineFaildStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        httpRequest = QuestEndRoutes.Send(
            parameter,
            QuestEndRoutes.StatusResigned,
            _ =>
            {
                // Let go first: the leaving runs this state's exit, which must not abort the request whose answer is
                // still being handled.
                httpRequest = null;
                Kernel.I.Time.IsStopGame = false;
                Kernel.I.GetControllerState<BasicControllerState>().Player?.PlayRandomVoice("retire", 0f, true);
                Kernel.I.ClearAllTimer();
                BattleExits.Leave(parameter, BattleNextSceneLoadingStateParameter.TransitionType.Normal);
            },
            (title, message, code) => BattleExits.ToFatalError(parameter, title, message, code),
            (title, message, _) =>
                BattleOnlineFaildFatalErrorStateTransition.Transite(
                    new BattleOnlineFaildFatalErrorStateParameter(parameter, title, message)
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
