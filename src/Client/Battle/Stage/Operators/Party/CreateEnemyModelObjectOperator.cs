namespace Corvel.StageBuilder;

/// <summary>Builds each enemy's model and registers its motions.</summary>
public class CreateEnemyModelObjectOperator : CreatePlayerModelObjectOperator
{
    protected override int GetCount(Environment env) => env.Enemies.Count;

    protected override Environment.ModelParams GetCurrentParam(Environment env, int index) => env.Enemies[index];

    protected override BasicCharacter GetCharacter(Environment env, int index) => env.Enemies[index].Enemy;
}
