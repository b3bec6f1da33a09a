using System.Globalization;

namespace Corvel.StageBuilder;

/// <summary>Loads each party character's model and the weapon models that are not part of it.</summary>
public class LoadCharacteModelOperator : LoaderTaskOperator
{
    protected override void PrepareLoaders(Environment env)
    {
        for (var j = 0; j < GetCharacterCount(env); j++)
        {
            var index = j;
            var param = GetParam(env, j);
            var modelName = param.ModelInfo.ModelName;
            RegisterLoader(
                GenerateLoaderKey(modelName, Decimal(j)),
                CharacterModelAssetLoader.Instantiate(modelName),
                loaded => OnCharacterModelLoaded(env, index, loaded.asset),
                e => RaiseError(new InvalidOperationException(modelName, e))
            );
            var rows = env.WeaponModelMaster.FindByModelId(param.ModelInfo.Id);
            for (var i = 0; i < rows.Count; i++)
            {
                var weaponName = rows[i].ModelName;
                if (param.WeaponList.ContainsKey(weaponName) || rows[i].IsInside)
                    continue;
                param.WeaponList[weaponName] = null;
                RegisterLoader(
                    GenerateLoaderKey(weaponName, Decimal(j), Decimal(i)),
                    CharacterModelAssetLoader.Instantiate(weaponName),
                    loaded => OnWeaponModelLoaded(env, index, weaponName, loaded.asset),
                    e => RaiseError(new InvalidOperationException(weaponName, e))
                );
            }
        }
    }

    protected virtual int GetCharacterCount(Environment env) => env.Players.Count;

    protected virtual Environment.ModelParams GetParam(Environment env, int index) => env.Players[index];

    protected virtual void OnCharacterModelLoaded(Environment env, int index, CharacterModelParameterContainer asset) =>
        env.Players[index].ModelParameter = asset;

    protected virtual void OnWeaponModelLoaded(
        Environment env,
        int index,
        string modelName,
        CharacterModelParameterContainer asset
    ) => env.Players[index].WeaponList[modelName] = asset;

    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
