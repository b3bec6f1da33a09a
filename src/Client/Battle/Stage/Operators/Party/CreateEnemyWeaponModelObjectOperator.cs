namespace Corvel.StageBuilder;

// Built on the players' weapon step rather than on the bare task step: the two differ only in whose list and
// parameters they walk, which is how the enemies' weapon step is defined.
/// <summary>Attaches each enemy's weapon models.</summary>
public class CreateEnemyWeaponModelObjectOperator : CreatePlayerWeaponModelObjectOperator
{
    protected override int GetCount(Environment env) => env.Enemies.Count;

    protected override Environment.ModelParams GetCurrentParam(Environment env, int index) => env.Enemies[index];

    protected override BasicCharacter GetCharacter(Environment env, int index) => env.Enemies[index].Enemy;
}
