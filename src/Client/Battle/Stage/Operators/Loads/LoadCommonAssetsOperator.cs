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

    private const string BossNamePath = "FrontUI/container/main_name_back/Text";
    private const string BossSecondNamePath = "FrontUI/container/sub_name_back/Text";

    // The overlays are made anew for every scene, also on a retry; the cut-in parameters go with the environment.
    private static void OnCutScenes(Environment env, CutSceneAssetContainer container)
    {
        var state = env.State;
        env.CutSceneAssets = container;
        state.CutSceneAssets = container;
        state.WorldCutin.RegisterQuestStart(env.Instantiate(container.QuestStart));
        state.WorldCutin.RegisterBossFinish(env.Instantiate(container.BossFinish));
        var canvas = state.RootHandler.CutinCanvas.transform;
        state.AreaClear = Overlay(container.AreaClear, canvas);
        state.QuestFailed = Overlay(container.QuestFailed, canvas);
        state.TimeOver = Overlay(container.QuestTimeup, canvas);
        var boss = EngineObject.Instantiate(container.BossAppearText, canvas, false);
        state.BossAppear = boss;
        state.BossAppearNameText = boss.transform.Find(BossNamePath).sceneObject.GetComponent<Engine.UI.Text>();
        state.BossAppearSecondNameText = boss
            .transform.Find(BossSecondNamePath)
            .sceneObject.GetComponent<Engine.UI.Text>();
        boss.SetActive(false);
    }

    private static SceneObject Overlay(SceneObject template, Transform canvas)
    {
        var overlay = EngineObject.Instantiate(template, canvas, false);
        overlay.SetActive(false);
        return overlay;
    }
}
