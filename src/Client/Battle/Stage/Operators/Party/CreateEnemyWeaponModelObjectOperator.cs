namespace Corvel.StageBuilder;

/// <summary>Attaches each enemy's weapon models.</summary>
public class CreateEnemyWeaponModelObjectOperator : CreatePlayerWeaponModelObjectOperator
{
    protected override int GetCount(Environment env) => env.Enemies.Count;

    protected override Environment.ModelParams GetCurrentParam(Environment env, int index) => env.Enemies[index];

    protected override BasicCharacter GetCharacter(Environment env, int index) => env.Enemies[index].Enemy;
}
