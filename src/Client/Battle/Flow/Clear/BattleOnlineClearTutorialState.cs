namespace Nemor;

/// <summary>A tutorial battle's clear: the tutorial update, then out of the battle.</summary>
public partial class BattleOnlineClearTutorialState
{
    protected override void ToFatalError(BattleOnlineClearTutorialFatalErrorStateParameter next) =>
        BattleOnlineClearTutorialFatalErrorStateTransition.Transite(next);
}
