using Affordance;

/// <summary>Succeeds when whether any enemy is active equals <c>InBattle</c>, and fails otherwise.</summary>
public class CheckIsInBattleOperator : Operator<CheckIsInBattleOperatorParameter>
{
    public CheckIsInBattleOperator(CheckIsInBattleOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var enemies = GimmickContext.State.enemyManager;
        var inBattle = enemies.GetActiveZakoCount() + enemies.GetActiveBossCount() >= 1;
        return inBattle == Parameter.InBattle ? TraitState.SUCCESS : TraitState.FAILED;
    }
}
