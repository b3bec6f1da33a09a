using System.Globalization;
using Corvel.Tessaly.Animation;

namespace Corvel.StageBuilder;

/// <summary>Loads each enemy's behaviour, sequencer and sound banks, and a boss's appearance parameters.</summary>
public class LoadEnemyConfigOperator : LoaderTaskOperator
{
    private const string AppearCamera = "appear_cam";

    protected override void PrepareLoaders(Environment env)
    {
        for (var i = 0; i < env.Enemies.Count; i++)
        {
            var enemy = env.Enemies[i];
            var modelName = enemy.ModelInfo.ModelName;
            var key = GenerateLoaderKey(modelName, i.ToString(CultureInfo.InvariantCulture));
            RegisterLoader(
                key,
                CharacterConfigAssetLoader.Instantiate(modelName, OptionOf(enemy.MasterInfo)),
                loaded => OnConfig(enemy, loaded.asset),
                e => RaiseError(new InvalidOperationException(modelName, e))
            );
            if (enemy.StageEnemyInfo is { Boss: true })
                RegisterLoader(
                    key,
                    BossAppearAssetLoader.Instantiate(modelName),
                    loaded => OnBossAppear(env, enemy, loaded.asset),
                    e => RaiseError(new InvalidOperationException(modelName, e))
                );
            enemy.BossDeadParams = BossDeadParamsOf(env, enemy.MasterInfo.DeadCutinType);
        }
    }

    private static CharacterConfigAssetLoader.LoaderOption OptionOf(Nemor.MasterEnemyRow row) =>
        new()
        {
            LoadVoiceBank = !string.IsNullOrEmpty(row.VoiceBankName),
            LoadFaBank = false,
            BehaviorFile = row.Behaviour,
            SequencerFile = row.Sequencer,
            CharaBankFile = row.CharaBankName,
            CharaBankOverwriteFile1 = row.CharaBankNameOverwrite1,
            CharaBankOverwriteFile2 = row.CharaBankNameOverwrite2,
            VoiceBankFile = row.VoiceBankName,
        };

    private static void OnConfig(Environment.EnemyParams enemy, CharacterConfigAssetLoader.Entry entry)
    {
        enemy.Behavior = entry.Behavior;
        enemy.Sequencer = entry.Sequencer;
        enemy.VoiceBank = entry.VoiceBank;
        enemy.SEBank = entry.CharaBank;
        if (enemy.SEBank != null)
            enemy.SEBank.basePriority = Nemor.BankPriority.CHARA_ENEMY;
    }

    // A boss without its own appearance asset takes the common one, airborne or grounded; the motion set's
    // appearance camera, when it has one, replaces the camera move. Its own asset requires that camera.
    private static void OnBossAppear(Environment env, Environment.EnemyParams enemy, BossAppearParams asset)
    {
        // An enemy whose motion set has no parameter asset has no cameras, so no appearance camera of its own.
        var camera = enemy.MotionParameter?.CameraParameters.Find(c => c.Name == AppearCamera);
        if (asset != null)
        {
            enemy.BossAppearParams = env.Instantiate(asset);
            if (camera == null)
                throw new InvalidOperationException("appear_cam not found: " + enemy.MotionParameter?.name);
            enemy.BossAppearParams.CameraAnimationCurve = camera.Curve;
            return;
        }
        var cuts = env.CutSceneAssets;
        var floating = enemy.MasterInfo.StatusIsFloating;
        enemy.BossAppearParams = env.Instantiate(floating ? cuts.BossAirAppearParams : cuts.BossAppearParams);
        enemy.BossAppearParams.CameraAnimationCurve = floating ? cuts.BossAirAppearCamera : cuts.BossAppearCamera;
        if (camera != null)
            enemy.BossAppearParams.CameraAnimationCurve = camera.Curve;
    }

    private static BossDeadParams BossDeadParamsOf(Environment env, Nemor.DeadCutinType type) =>
        type switch
        {
            Nemor.DeadCutinType.NONE => null,
            Nemor.DeadCutinType.EXPLOSION => env.Instantiate(env.CutSceneAssets.BossExplodeDeadParams),
            Nemor.DeadCutinType.DOWN => env.Instantiate(env.CutSceneAssets.BossDeadParams),
            Nemor.DeadCutinType.DOWN_BIG => env.Instantiate(env.CutSceneAssets.BossBigDeadParams),
            _ => throw new InvalidOperationException("unsupported dead cutin type: " + type),
        };
}
