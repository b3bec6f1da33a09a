/*
 * Points the inherited motion loading at env.Enemies and stores each result by the index its
 * parameters came from, so the list must not be reordered while loads are pending.
 */
namespace Corvel.StageBuilder;

/// <summary>Loads each enemy's battle motion set.</summary>
public class LoadEnemyMotionOperator : LoadCharacterMotionOperator
{
    protected override int GetCharacterCount(Environment env) => env.Enemies.Count;

    protected override Environment.ModelParams GetParam(Environment env, int index) => env.Enemies[index];

    protected override void OnCharacterMotionLoaded(Environment env, int index, MotionCharacterParameter asset) =>
        env.Enemies[index].MotionParameter = asset;
}
