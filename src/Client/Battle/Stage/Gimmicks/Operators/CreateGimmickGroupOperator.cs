using Corvel.MotionEngine;
using Engine;
using Nemor;
using SmashEngine;

namespace Corvel.StageBuilder;

/// <summary>
/// Turns every gimmick point of every map into a stage gimmick: a root with a kinematic body and a
/// <see cref="BasicGimmick"/>, a plain trigger collider or a full model, and the point's affordance registered with the
/// gimmick manager under the point's group. The running index counts every point, skipped ones included, as the
/// gimmick load does.
/// </summary>
public partial class CreateGimmickGroupOperator : TaskOperator
{
    public int GimmickCountSum;

    public const string Block12mModelName = "gm0022";
    public const string Block6mModelName = "gm0023";
    public const string Block12mEffectName = "ef_ge_barrier_12m_params";
    public const string Block6mEffectName = "ef_ge_barrier_6m_params";
    public const string HPHealJwelModelName = "gm0028";
    public const string MPHealJwelModelName = "gm0028_1";
    public const string HPHealEffectName = "ef_ge_jewel_hp_params";
    public const string MPHealEffectName = "ef_ge_jewel_mp_params";

    private const string GimmickLayerName = "Gimmick";
    private const string GimmickWallLayerName = "GimmickWall";
    private const string GimmickTag = "Gimmick";
    private const byte TriggerLayer = 2;
    private const byte TriggerMask = 0xF5;
    private const byte WallPushMask = 0xF7;

    public override void Enter(Environment env)
    {
        var manager = env.State.newGimmickManager;
        foreach (var map in env.MapHandler.MapList)
        foreach (var locator in map.GimmickList)
        {
            if (!IsCameraOnly(locator.Parameter))
                Create(env, manager, map, locator, GimmickCountSum);
            GimmickCountSum++;
        }
    }

    /// <summary>Sets <paramref name="layer"/> on the root and every descendant, walking with a stack.</summary>
    public static void SetLayerRecursive(SceneObject root, int layer) =>
        MapEffectLocatorComponent.SetLayerRecursive(root, layer);

    /// <summary>Camera points and camera resets make no gimmick; only these exact record classes count.</summary>
    public static bool IsCameraOnly(object parameter) =>
        parameter?.GetType() == typeof(SetCameraPointAffordanceParameter)
        || parameter?.GetType() == typeof(ResetCameraAffordanceParameter);

    private void Create(
        Environment env,
        GimmickAffordanceManager manager,
        MapElementComponent map,
        MapGimmickLocatorComponent locator,
        int k
    )
    {
        var root = new SceneObject(locator.name) { layer = Layers.NameToLayer(GimmickLayerName) };
        root.transform.position = locator.transform.position;
        root.transform.rotation = locator.transform.rotation;
        root.transform.localScale = locator.transform.localScale;
        root.transform.SetParent(map.GimmickLayer.transform, false);
        root.tag = GimmickTag;
        var body = root.AddComponent<SmashBodyComponent>();
        body._use_gravity = false;
        body._is_kinematic = true;
        body._dont_push = true;
        root.AddComponent<SoundBankComponent>();
        var gimmick = root.AddComponent<BasicGimmick>();
        gimmick.SetupBasicComponent();
        var (modelName, stageRow, gimmickRow) = Rows(env, map, locator);
        if (string.IsNullOrEmpty(modelName))
            AddPlainCollider(env, root, locator);
        else
            BuildModel(env, root, gimmick, modelName, k);
        var affordance = locator.CreateAffordance();
        affordance.Setup(locator.name, root, map, locator.Parameter);
        gimmick.affordance = affordance;
        manager.Register(affordance.Name, gimmick, locator.GimmickGroupId);
        if (gimmickRow != null)
            ApplyGimmickRow(env, map, root, gimmick, gimmickRow);
        if (stageRow != null)
            ApplyStageRow(env, manager, gimmick, stageRow);
        gimmick.Setup();
        env.State.assetLink.Monitor(new Corvel.AssetLink.GimmickMonitor(gimmick));
    }

    private static (string model, MasterStageGimmickRow stage, MasterGimmickRow gimmick) Rows(
        Environment env,
        MapElementComponent map,
        MapGimmickLocatorComponent locator
    )
    {
        if (locator.EncounterGroup == MapGimmickLocatorComponent.NoEncounterGroup)
            return (locator.ModelName, null, null);
        var stage = env.StageMaster.FindByMasterQuestIdAndMapNumber(env.QuestId, (uint)map.MapNumber)
            ?? throw new InvalidOperationException($"Stage not found: {env.QuestId} {map.MapNumber}");
        var rows = env.StageGimmickMaster.FindAllByEncounterGroup(
            env.QuestId,
            env.QuestLevel,
            stage.Id,
            (uint)locator.EncounterGroup
        );
        if (rows.Count == 0)
            throw new InvalidOperationException("StageGimmick not found: " + locator.EncounterGroup);
        // A row that names a gimmick or a model the tables lack is a fault of the data: it stops the build by name
        // rather than leave a bare trigger standing where the gimmick should be.
        var gimmick = env.GimmickMaster.Find(rows[0].MasterGimmickId)
            ?? throw new InvalidOperationException("Gimmick not found: " + rows[0].MasterGimmickId);
        var model = env.ModelMaster.Find(gimmick.MasterModelId)
            ?? throw new InvalidOperationException("Model not found: " + gimmick.MasterModelId);
        return (model.ModelName, rows[0], gimmick);
    }

    private static void AddPlainCollider(Environment env, SceneObject root, MapGimmickLocatorComponent locator)
    {
        if (locator.ColliderType == CityFormatGimmickRepresentation.EColliderType.None)
            return;
        var box = locator.ColliderType == CityFormatGimmickRepresentation.EColliderType.Box;
        var collider = SmashCollider.AddTo(
            root,
            box ? SmashColliderInternal.ColliderType.OBB : SmashColliderInternal.ColliderType.SPHERE
        );
        if (box)
            collider.size = locator.ColliderSize;
        else
        {
            var size = locator.ColliderSize;
            collider.radius = Mathf.Max(size.x, Mathf.Max(size.y, size.z));
        }
        collider.isTrigger = true;
        collider.attr = SmashColliderInternal.ColliderAttribute.GIMMIC;
        collider.layer = TriggerLayer;
        collider.gimmic_layer = TriggerMask;
        if (env.Mode == Environment.EMode.AgingDebug)
            return;
        collider.ApplySetting(collider.EngineCollider);
        collider.UpdateTransform();
        root.GetComponent<SmashBodyComponent>().ApplySettings();
    }

    private static void ApplyGimmickRow(
        Environment env,
        MapElementComponent map,
        SceneObject root,
        BasicGimmick gimmick,
        MasterGimmickRow row
    )
    {
        root.transform.localScale = new Vector3(row.ModelScaleX, row.ModelScaleY, row.ModelScaleZ);
        var combat = root.GetComponent<CombatComponent>();
        if (combat != null)
        {
            combat.Attack = row.Attack;
            combat.MagicAttack = row.Sorcery;
        }
        gimmick.BreakCount = row.BreakCount;
        gimmick.OrgBreakCount = row.BreakCount;
        gimmick.HealAmount = row.Heal;
        if (row.SearchTarget)
        {
            root.AddComponent<FakeCharacter>().Setup(false, null);
            // A gimmick that party members can target shows the same marker as an enemy, kept under its map's
            // gimmick layer. A build whose common assets brought no marker template leaves the gimmick targetable but
            // unmarked, rather than failing the whole stage on a copy of nothing.
            if (env.TargetMarker != null)
                root.AddComponent<TargetMarkerComponent>()
                    .Init(
                        EngineObject.Instantiate(env.TargetMarker),
                        root.transform,
                        map.GimmickLayer.transform,
                        row.MarkerScaleX,
                        1f,
                        row.MarkerScaleZ
                    );
        }
        gimmick.soundCullingDistance = row.SoundCullingDistance;
    }

    private static void ApplyStageRow(
        Environment env,
        GimmickAffordanceManager manager,
        BasicGimmick gimmick,
        MasterStageGimmickRow row
    )
    {
        var entry = env.Gimmicks.Find(g => g.StageGimmickId == row.Id);
        if (entry != null)
        {
            gimmick.StageGimmickId = entry.StageGimmickId;
            gimmick.SelfDropItemIdList = entry.DropRewardIdList;
            gimmick.DropEffects = entry.DropEffectList;
        }
        gimmick.IncludeClearTarget = row.IncludeClearTarget;
        if (row.IncludeClearTarget)
            manager.RegisterClearTargetList(gimmick);
    }
}
