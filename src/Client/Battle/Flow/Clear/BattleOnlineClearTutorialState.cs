namespace Nemor;

/// <summary>A tutorial battle's clear: the tutorial update, then out of the battle.</summary>
public partial class BattleOnlineClearTutorialState
{
    public IHttpRequest httpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(BattleOnlineClearTutorialStateParameter parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        httpRequest = BattleTutorialClearRequest.Send(
            parameter,
            () => BattleTutorialClearRequest.Leave(parameter),
            (title, message) =>
                BattleOnlineClearTutorialFatalErrorStateTransition.Transite(
                    new BattleOnlineClearTutorialFatalErrorStateParameter(parameter, title, message)
                )
        );
    }

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref httpRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }
}
