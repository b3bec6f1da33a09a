namespace Nemor;

/// <summary>
/// A tutorial battle's clear: the tutorial update under the input-blocking loading view, then out of the battle; a
/// failure the player may retry goes to the clear's retry dialog.
/// </summary>
public abstract class BattleOnlineClearTutorialBaseState<P> : CHFSM.State<P>
    where P : BattleOnlineStateMachineParameter, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        httpRequest = BattleTutorialClearRequest.Send(
            parameter,
            () => BattleTutorialClearRequest.Leave(parameter),
            (title, message) =>
                ToFatalError(new BattleOnlineClearTutorialFatalErrorStateParameter(parameter, title, message))
        );
    }

    /// <summary>The retry dialog, through the state's own transition.</summary>
    protected abstract void ToFatalError(BattleOnlineClearTutorialFatalErrorStateParameter next);

    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref httpRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }
}
