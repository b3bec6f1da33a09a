using System.Globalization;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Loads each party character's battle motion set and, where its force ability has one, its finest arts.</summary>
public class LoadCharacterMotionOperator : LoaderTaskOperator
{
    private const string NoForceAbility =
        "フォースアビリティがセットアップできません: master_character_id {0}, force_ability_level {1}";

    protected override void PrepareLoaders(Environment env)
    {
        for (var i = 0; i < GetCharacterCount(env); i++)
        {
            var index = i;
            var param = GetParam(env, i);
            var modelName = param.ModelInfo.ModelName;
            RegisterLoader(
                GenerateLoaderKey(modelName, Decimal(i)),
                CharacterMotionAssetLoader.InstantiateDeprecated(
                    modelName,
                    CharacterMotionAssetLoader.ParameterType.Battle
                ),
                loaded => OnCharacterMotionLoaded(env, index, loaded.asset),
                e => RaiseError(new InvalidOperationException(modelName, e))
            );
            if (param is not Environment.PlayerParams player)
                continue;
            var character = player.CharacterInfo;
            var level = (uint)character.limit_break_count + 1;
            var fa = env.ForceAbilityMaster.FindLevel(character.master_character_id, level);
            if (fa == null)
            {
                Log.Error(
                    string.Format(CultureInfo.InvariantCulture, NoForceAbility, character.master_character_id, level)
                );
                continue;
            }
            if (string.IsNullOrEmpty(fa.FinestArtsName))
                continue;
            var finestArts = fa.FinestArtsName;
            RegisterLoader(
                GenerateLoaderKey(finestArts, Decimal(i)),
                CharacterMotionAssetLoader.Instantiate(finestArts),
                loaded => OnCharacterFinestArtsMotionLoaded(env, index, loaded.asset),
                e => RaiseError(new InvalidOperationException(finestArts, e))
            );
        }
    }

    protected virtual int GetCharacterCount(Environment env) => env.Players.Count;

    protected virtual Environment.ModelParams GetParam(Environment env, int index) => env.Players[index];

    protected virtual void OnCharacterMotionLoaded(Environment env, int index, MotionCharacterParameter asset) =>
        env.Players[index].MotionParameter = asset;

    protected virtual void OnCharacterFinestArtsMotionLoaded(
        Environment env,
        int index,
        MotionCharacterParameter asset
    ) => env.Players[index].FinestArtsMotionParameter = asset;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
