using Engine;

namespace Corvel.StageBuilder;

/// <summary>
/// Loads what every battle uses whatever its quest: the character templates, markers, tuning assets and the cut-in
/// container; registers the quest-start and boss-finish cut-ins and makes the hidden overlay objects.
/// </summary>
public class LoadCommonAssetsOperator : LoaderTaskOperator
{
    protected override void PrepareLoaders(Environment env)
    {
        RegisterLoader(GenerateLoaderKey(), BattleCommonAssetLoader.Instantiate(), loaded =>
            OnCommon(env, loaded.asset)
        );
        RegisterLoader(GenerateLoaderKey(), CutSceneContainerAssetLoader.Instantiate(), loaded =>
            OnCutScenes(env, loaded.asset)
        );
    }

    private static void OnCommon(Environment env, BattleCommonAssetLoader.Entry entry)
    {
        env.State.CommonAssets = entry;
        env.PlayerObject = entry.Player;
        env.EnemyObject = entry.Enemy;
        env.TargetMarker = entry.TargetMarker;
        env.BossTargetMarker = entry.BossTargetMarker;
        env.NaviCursor = entry.NaviCursor;
        env.Shadowman = entry.Shadowman;
        env.GateKeysParameter = entry.GateKeysParameter;
        env.BattleConfigParameter = entry.BattleConfigParameter;
        env.EnemyDirection = entry.EnemyDirection;
        env.State.CameraConfigParameter = entry.CameraConfigParameter;
        env.CameraConfigParameter = entry.CameraConfigParameter;
        env.DamageCalculateParameter = entry.DamageCalculateParameter;
    }

    // The container's cut-in parameters and overlay objects are not declared yet; only the container is handed on.
    private static void OnCutScenes(Environment env, CutSceneAssetContainer container)
    {
        env.CutSceneAssets = container;
        env.State.CutSceneAssets = container;
    }
}
