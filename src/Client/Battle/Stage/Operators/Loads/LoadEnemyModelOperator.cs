/*
 * Points the inherited model loading at env.Enemies: the index that selects an enemy's parameters
 * also selects where its loaded assets are stored, so the list must keep its order until the
 * callbacks have run.
 */
namespace Corvel.StageBuilder;

/// <summary>Loads each enemy's model and its separate weapon models.</summary>
public class LoadEnemyModelOperator : LoadCharacteModelOperator
{
    protected override int GetCharacterCount(Environment env) => env.Enemies.Count;

    protected override Environment.ModelParams GetParam(Environment env, int index) => env.Enemies[index];

    protected override void OnCharacterModelLoaded(
        Environment env,
        int index,
        CharacterModelParameterContainer asset
    ) => env.Enemies[index].ModelParameter = asset;

    /// <summary>
    /// Weapon models are filed under their model name, apart from the body's ModelParameter.
    /// </summary>
    protected override void OnWeaponModelLoaded(
        Environment env,
        int index,
        string modelName,
        CharacterModelParameterContainer asset
    ) => env.Enemies[index].WeaponList[modelName] = asset;
}
