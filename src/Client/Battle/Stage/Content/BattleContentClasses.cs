/*
 * Makes the battle's asset classes and component types known to the two registries, DataAssets and
 * ComponentRegistry. Register does all the work in one call: it hands over the asset classes one
 * by one, lets CutSceneBundleLinker add its own registration, then walks the Components table. The
 * table holds only types, so supporting a further component takes one more entry there and no new
 * call.
 */
using Corvel.BehaviourTree;
using Corvel.Effect;
using Corvel.Tessaly.Animation;
using Engine;
using SmashEngine;

/// <summary>
/// The battle's classes that content names: the tuning and staging data assets, and the components of the character
/// templates, markers and battle camera.
/// </summary>
public static class BattleContentClasses
{
    private static readonly Type[] Components =
    [
        typeof(Player),
        typeof(Enemy),
        typeof(SmashBodyComponent),
        typeof(BlackboardComponent),
        typeof(BehaviourComponent),
        typeof(SequencerActionComponent),
        typeof(BufferComponent),
        typeof(LocomotorComponent),
        typeof(AnimationComponent),
        typeof(ListTargetComponent),
        typeof(EnmityComponent),
        typeof(SoundBankComponent),
        typeof(WeaponComponent),
        typeof(ForceAbilityComponent),
        typeof(SkillComponent),
        typeof(CutinComponent),
        typeof(NaviCursorComponent),
        typeof(TargetMarkerComponent),
        typeof(CombatComponent),
        typeof(EnemyDirection),
        typeof(EnemyDirectionManager),
        typeof(BossAppearComponent),
        typeof(CutinPlateMotion),
        typeof(CutinBackdrop),
        typeof(MarkerMesh),
        typeof(HiddenAtStart),
        typeof(SampleCamera),
        typeof(Camera),
    ];

    public static void Register()
    {
        DataAssets.Register<GateKeysParameter>();
        DataAssets.Register<BattleConfigParameter>();
        DataAssets.Register<CameraConfigParams>();
        DataAssets.Register<DamageCalculateParams>();
        DataAssets.Register<CutSceneAssetContainer>();
        DataAssets.Register<QuestStartParams>();
        DataAssets.Register<BossFinishParams>();
        DataAssets.Register<BossAppearParams>();
        DataAssets.Register<BossDeadParams>();
        DataAssets.Register<FACutinParams>();
        DataAssets.Register<Corvel.Tessaly.Animation.VEKRarityLowCutinParams>();
        DataAssets.Register<Corvel.Tessaly.Animation.VEKRarityHighCutinParams>();
        DataAssets.Register<FinestArtsCutinParams>();
        CutSceneBundleLinker.Register();
        // The test uses the short type name without its namespace, so Corvel.Tessaly.Animation.X
        // and Engine.X would both be looked up as "X". A name that already resolves is left with
        // its present type, which also lets this loop meet components registered earlier.
        foreach (var type in Components)
            if (!ComponentRegistry.TryResolve(type.Name, out _))
                ComponentRegistry.Register(type);
    }
}
