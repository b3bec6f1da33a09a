namespace Nemor;

/// <summary>The whole battle in the game machine. It is left only through the edges its parameters carry.</summary>
public partial class BattleState
{
    public partial class ToStateMachineTransition
    {
        public override BattleStateMachineParameter OnTransite(BattleState from) =>
            new(from.parameter, from.OutGameStateTransition, null, null);
    }
}
