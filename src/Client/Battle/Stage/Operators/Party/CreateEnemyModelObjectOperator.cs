namespace Corvel.StageBuilder;

// Built on the players' model step rather than on the bare task step: the two differ only in whose list and
// parameters they walk, which is how the enemies' model step is defined.
/// <summary>Builds each enemy's model and registers its motions.</summary>
public class CreateEnemyModelObjectOperator : CreatePlayerModelObjectOperator
{
    protected override int GetCount(Environment env) => env.Enemies.Count;

    protected override Environment.ModelParams GetCurrentParam(Environment env, int index) => env.Enemies[index];

    protected override BasicCharacter GetCharacter(Environment env, int index) => env.Enemies[index].Enemy;
}
