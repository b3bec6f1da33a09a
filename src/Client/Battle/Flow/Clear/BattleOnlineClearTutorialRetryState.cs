namespace Nemor;

/// <summary>A tutorial battle's clear, sent again after its retry dialog: the tutorial update, then out of the battle.</summary>
public partial class BattleOnlineClearTutorialRetryState
{
<<<<<<< HEAD
    public IHttpRequest httpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(BattleOnlineClearTutorialRetryStateParameter parameter)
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
=======
    protected override void ToFatalError(BattleOnlineClearTutorialFatalErrorStateParameter next) =>
        BattleOnlineClearTutorialFatalErrorStateTransition.Transite(next);
>>>>>>> dups-rest
}
