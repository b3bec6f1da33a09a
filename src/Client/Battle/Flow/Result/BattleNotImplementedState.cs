/*
 * Returns to the score page with the clear count unchanged.
 */
namespace Nemor;

public partial class BattleNotImplementedState
{
    public override void OnBack() =>
        BattleResultScoreStateTransition.Transite(new BattleResultScoreStateParameter(parameter, parameter.clearCount));
}
