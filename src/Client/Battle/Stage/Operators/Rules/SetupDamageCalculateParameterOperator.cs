namespace Corvel.StageBuilder;

/// <summary>Hands the damage formula and battle tuning to the battle context.</summary>
public class SetupDamageCalculateParameterOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        env.State.DamageCalculateParameter = env.DamageCalculateParameter;
        env.State.BattleConfigParameter = env.BattleConfigParameter;
    }
}
