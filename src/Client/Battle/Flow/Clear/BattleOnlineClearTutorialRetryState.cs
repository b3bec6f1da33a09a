namespace Nemor;

/// <summary>A tutorial battle's clear, sent again after its retry dialog: the tutorial update, then out of the battle.</summary>
public partial class BattleOnlineClearTutorialRetryState
{
    protected override void ToFatalError(BattleOnlineClearTutorialFatalErrorStateParameter next) =>
        BattleOnlineClearTutorialFatalErrorStateTransition.Transite(next);

    // The retry takes its loading view away first, then its request, as the clear's other retry does.
    public override void OnStateExit()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        base.OnStateExit();
    }
}
