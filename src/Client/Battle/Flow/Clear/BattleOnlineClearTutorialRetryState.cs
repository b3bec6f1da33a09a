namespace Nemor;

/// <summary>A tutorial battle's clear, sent again after its retry dialog: the tutorial update, then out of the battle.</summary>
public partial class BattleOnlineClearTutorialRetryState
{
    protected override void ToFatalError(BattleOnlineClearTutorialFatalErrorStateParameter next) =>
        BattleOnlineClearTutorialFatalErrorStateTransition.Transite(next);
}
