using Engine;

namespace Corvel.StageBuilder;

/// <summary>
/// Makes one enemy per entry of every group on its locator, inactive until its group is called, and registers it
/// with the enemy manager and with the battle's triggers.
/// </summary>
public class CreateEnemyObjectOperator : TaskOperator
{
    private const string BossTag = "Boss";
    private const string SingleMode = "singlemode";

    public override void Enter(Environment env)
    {
        var state = env.State;
        var n = 0;
        foreach (var (group, entries) in env.EnemyGroups)
        foreach (var entry in entries)
        {
            var enemy = EngineObject.Instantiate(env.EnemyObject);
            enemy.SetupBasicComponent();
            enemy.transform.SetParent(state.Root.World, false);
            enemy.sceneObject.name = entry.ModelInfo.ModelName;
            enemy.GroupNum = group;
            enemy.Map = entry.Map;
            var pose = entry.MapInfo.transform;
            enemy.transform.position = pose.position;
            enemy.transform.rotation = pose.rotation;
            enemy.transform.localScale = pose.localScale;
            enemy.sceneObject.SetActive(false);
            state.assetLink.Monitor(new Corvel.AssetLink.EnemyMonitor(enemy));
            enemy.Id = entry.StageEnemyInfo != null ? (int)entry.StageEnemyInfo.Id : n + 1;
            enemy.IsBoss = entry.StageEnemyInfo?.Boss ?? false;
            // The enemy template decides whether it carries a marker, a shadow, an aura, a walker and a combat part,
            // and the common assets whether they bring the marker and shadow templates: a part or a template that is
            // left out is not set up.
            InitTargetMarker(env, enemy, entry.MasterInfo);
            var shadow = enemy.GetComponent<ShadowmanComponent>();
            if (shadow != null && env.Shadowman != null)
                shadow.Init(
                    EngineObject.Instantiate(env.Shadowman),
                    new Vector3(entry.MasterInfo.ShadowScaleX, 1f, entry.MasterInfo.ShadowScaleZ)
                );
            enemy.GetComponent<ActiveEffectComponent>()?.Init(entry.MasterInfo.ActiveEffect, enemy);
            // Each skinned drawing takes a material of its own, so that one enemy's tint never shows on another.
            foreach (var skinned in enemy.sceneObject.GetComponentsInChildren<SkinnedDrawable>(true))
                skinned.OwnMaterial();
            enemy.MasterData = new EnemyContainer
            {
                StageEnemy = entry.StageEnemyInfo,
                EnemyMaster = entry.MasterInfo,
                ModelInfo = entry.ModelInfo,
                // The row's name may be absent; the readers of the container's name take it as a text, never null.
                ModelName = entry.ModelInfo.ModelName ?? "",
                Parameter = entry.Parameter,
            };
            enemy.SetMasterData();
            var cure = env.BattleConfigParameter.StaggerCureStartTime;
            enemy.Locomotor?.SetDownStartCureTime(cure);
            if (enemy.Combat != null)
                enemy.Combat.Stagger.StartCureTime = cure;
            enemy.Init();
            if (enemy.sceneObject.tag == BossTag && !Kernel.I.Container.SafeGet(SingleMode, true))
                enemy.SetFollowerMode();
            state.enemyManager.Add(enemy.Id, enemy);
            enemy.Combat?.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
            entry.Enemy = enemy;
            n++;
        }
    }

    // The marker lives under the world node and follows the enemy; the enemy row has no Y scale, so X serves for Y.
    private static void InitTargetMarker(Environment env, Enemy enemy, Nemor.MasterEnemyRow row)
    {
        var template = enemy.IsBoss ? env.BossTargetMarker : env.TargetMarker;
        if (enemy.TargetMarker == null || template == null)
            return;
        enemy.TargetMarker.Init(
            EngineObject.Instantiate(template),
            enemy.transform,
            env.State.Root.World,
            row.MarkerScaleX,
            row.MarkerScaleX,
            row.MarkerScaleZ
        );
    }
}
