/*
 * Walks characters by index through three virtual methods, which
 * CreateEnemyWeaponModelObjectOperator redirects to the enemies. Each character gets one weapon
 * model per weapon row of its model id, and then takes over the weapon's renderers. The character
 * objects and the loaded weapons must be in place beforehand.
 */
namespace Corvel.StageBuilder;

/// <summary>Attaches each party character's weapon models and adds their renderers to the character.</summary>
public class CreatePlayerWeaponModelObjectOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        for (var i = 0; i < GetCount(env); i++)
        {
            var param = GetCurrentParam(env, i);
            var character = GetCharacter(env, i);
            foreach (var row in env.WeaponModelMaster.FindByModelId(param.ModelInfo.Id))
            {
                // An inside row needs no loaded object: it is added with null and skips the check
                // below, which would otherwise demand a weapon under its name.
                if (row.IsInside)
                {
                    character.Weapon.AddModel(row, null);
                    continue;
                }
                // A weapon model that was never loaded, or one unloaded since, cannot be attached.
                if (!param.WeaponList.TryGetValue(row.ModelName, out var weapon) || !weapon)
                    throw new InvalidOperationException(
                        $"武器がロードされていません: {param.ModelInfo.ModelName}, {row.ModelName}"
                    );
                character.Weapon.AddModel(row, weapon);
            }
            // This waits until the row loop is done, so that the models of all rows have been
            // added when the renderers are collected.
            foreach (var renderer in character.Weapon.GetWeaponRenderers())
                character.AddRenderer(renderer);
        }
    }

    /// <summary>
    /// Count, parameters and character must come from the same list, as one index is used for all
    /// three.
    /// </summary>
    protected virtual int GetCount(Environment env) => env.Players.Count;

    protected virtual Environment.ModelParams GetCurrentParam(Environment env, int index) => env.Players[index];

    protected virtual BasicCharacter GetCharacter(Environment env, int index) => env.Players[index].Player;
}
