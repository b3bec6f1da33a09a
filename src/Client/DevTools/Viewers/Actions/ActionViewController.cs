using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;

/// <summary>
/// The action viewer: one character of the game (a playable character or an enemy) at the centre of a stage with
/// an undying sparring target 3 m in front of it, whose sequences, weapon skills and boss cut-ins play frame by frame
/// at any time scale. This half loads the tables and assets, loads and replaces the two characters and builds the
/// three lists; the playback and the per-frame step are in the other half.
/// </summary>
public partial class ActionViewController : BasicController<ActionViewController>
{
    public const string SceneName = "ActionView";
    private const string GroupCharacter = "ch";
    private const string GroupEnemy = "en";
    private const string WorldPath = "Root/Surface/World";
    private const string VirtualCamerasPath = "Root/VirtualCameras";
    private const string VirtualMainName = "Main";
    private const string TargetName = "Target";
    private const string EnemyTag = "Enemy";
    private const uint TargetEnemyId = 3001001;
    private const string NoPlayer = "Playerがとれない";
    private const int DamageSourceCount = 50;
    private static readonly Vector3 TargetPosition = new(0f, 0f, 3f);

    public SceneObject mCharacter;
    public SceneObject mTarget;
    public bool IsCharacter = true;
    public uint LoadedCharacterId;
    public readonly Dictionary<int, EnemyContainer> enemy_repo = new();
    public readonly Dictionary<int, int> enemyIdList = new();
    public Dictionary<int, SkillContainer> vek_repo;
    public MasterModel ModelMaster;
    public MasterWeaponModel WeaponModelMaster;
    public MasterCharacter CharacterMaster;
    public SequencerActionComponent mSequencerAction;
    public Corvel.ActionSequencer.ActionSequencer m_sequencer;
    public BossAppearComponent mBossAppearComponent;
    public SphericalCamera SphericalCamera;
    public SceneObject Map0;
    public Player PlayerObject;
    public Enemy EnemyObject;
    public CutSceneAssetContainer CutSceneAssets;
    public uint mLastCharacterId;
    public string mLastSequencer = "";
    public string mLastGroup = "";
    public bool mIsEndSetup;
    public DebugView view;
    public bool resetPosition;
    public bool should_play;

    private BasicControllerState battle;
    private UIAssetLoader<ActionViewUIView> viewLoader;
    private UIView.Handler<ActionViewUIView> viewHandler;

    public Corvel.ActionSequencer.ActionSequencer Sequencer => m_sequencer;

    /// <summary>
    /// The viewer's controls are loaded with the scene, once the repositories are open. A scene of this game holds no
    /// authored view objects (every view is a view asset), so the controls' canvas is that view's, not the scene's.
    /// </summary>
    public override void LoadResourcesAsync() =>
        DebugInitializer.Initialize(
            () =>
            {
                viewLoader = UIAssetLoader<ActionViewUIView>.Instantiate();
                viewLoader.Load(
                    loaded =>
                    {
                        viewHandler = UIView.AddView(loaded.asset, UIViewPriority.Background);
                        load_finished = true;
                    },
                    e => Log.Exception(e)
                );
            },
            e => Log.Exception(e)
        );

    // The resources are loaded once the controls' view has come (above), not at once as a controller without one is.
    public override void Loading() { }

    /// <summary>
    /// Makes the battle context the viewer's characters act in (its effect pool, its hit volumes, the scene's root)
    /// and the debug view. The context is the kernel's controller state from here on.
    /// </summary>
    public override IControllerState Init(IControllerState state)
    {
        // Only the root is found as every controller finds it: the viewer steps itself, so no machine is made for
        // its entry action, which would never run and whose leaving would clear every event listener of the process.
        FindRoot();
        var context = new BasicControllerState();
        context.ParticlePool.Setup();
        context.Root = Root;
        context.RootHandler = Root.RootObject.GetComponent<BattleRootHandler>();
        context.DamageSourcePool.Populate(DamageSourceCount);
        context.DamageSourcePool.ResetPool();
        SphericalCamera = Root
            .RootObject.transform.Find(ActionViewScene.CamerasPath + "/Main")
            .GetComponent<SphericalCamera>();
        view = new DebugView(this);
        return context;
    }

    public override bool Task()
    {
        battle = Kernel.I.GetControllerState<BasicControllerState>();
        DebugInitializer.Initialize(StartLoading, e => Log.Exception(e));
        return true;
    }

    public override bool TaskFinished() => mIsEndSetup;

    private static MasterAssetLoader<T> Cached<T>(Func<Google.FlatBuffers.ByteBuffer, T> converter)
        where T : class => MasterAssetLoader<T>.GetInstanceFromCache(converter);

    private void StartLoading()
    {
        var enemyParameter = Cached(MasterEnemyParameter.GetRootAsMasterEnemyParameter);
        var enemy = Cached(MasterEnemy.GetRootAsMasterEnemy);
        var model = Cached(MasterModel.GetRootAsMasterModel);
        var weaponModel = Cached(MasterWeaponModel.GetRootAsMasterWeaponModel);
        var attackOption = Cached(MasterAttackOption.GetRootAsMasterAttackOption);
        var attackData = Cached(MasterAttackData.GetRootAsMasterAttackData);
        var knockback = Cached(MasterKnockback.GetRootAsMasterKnockback);
        var enemySkill = Cached(MasterEnemySkill.GetRootAsMasterEnemySkill);
        var skillOption = Cached(MasterSkillOption.GetRootAsMasterSkillOption);
        var character = Cached(MasterCharacter.GetRootAsMasterCharacter);
        var systemMessage = Cached(MasterSystemMessage.GetRootAsMasterSystemMessage);
        // The weapon skills' buffs and the attacks' ailments read their type tables too.
        var skillOptionType = Cached(MasterSkillOptionType.GetRootAsMasterSkillOptionType);
        var attackOptionType = Cached(MasterAttackOptionType.GetRootAsMasterAttackOptionType);
        var common = BattleCommonAssetLoader.Instantiate();
        // This game's scenes are built in code and carry no authored stage, so the stage the two characters stand on
        // (and the map that a cut-in's end shows again) is a map of the content, loaded with the rest.
        var stage = MapPrefabAssetLoader.Instantiate(ActionViewScene.StageMap, null);
        var join = new SynchronizingObject(() =>
            SetUp(
                enemyParameter.asset,
                enemy.asset,
                model.asset,
                weaponModel.asset,
                character.asset,
                systemMessage.asset,
                common.asset,
                stage.asset
            )
        );
        join.Add(enemyParameter, enemy, model, weaponModel, attackOption, attackData, knockback, enemySkill);
        join.Add(skillOption, character, common, systemMessage, skillOptionType, attackOptionType);

        // The general effects; this content keeps the hits and sparks of every battle in a collection of their own.
        foreach (var name in (string[])["ef_ge", "ef_ge_common"])
        {
            var effects = EffectCollectionAssetLoader.Instantiate(name, true);
            join.Add(effects);
            effects.Load(
                loaded =>
                {
                    foreach (var effect in loaded.asset.Collection)
                        ParticleManager.Register(effect.name, effect, -1);
                    join.Remove(effects);
                },
                e => Log.Exception(e)
            );
        }
        var cutScene = CutSceneContainerAssetLoader.Instantiate();
        join.Add(cutScene);
        cutScene.Load(
            loaded =>
            {
                CutSceneAssets = loaded.asset;
                join.Remove(cutScene);
            },
            e => Log.Exception(e)
        );
        LoadTable(join, enemyParameter, null);
        LoadTable(join, enemy, null);
        LoadTable(join, model, null);
        LoadTable(join, weaponModel, null);
        LoadTable(join, character, null);
        LoadTable(join, attackOption, () =>
            battle.AttackOptionMaster = attackOption.asset.BuildAttackOptionMasterList()
        );
        LoadTable(join, attackData, () => battle.AttackMaster = new CachedMasterAttackData(attackData.asset));
        LoadTable(join, knockback, () => battle.KnockbackMaster = knockback.asset);
        LoadTable(join, enemySkill, () => battle.EnemySkillMaster = enemySkill.asset);
        LoadTable(join, skillOption, () => battle.SkillOptionMaster = skillOption.asset);
        join.Add(nameof(vek_repo));
        VEKExtension.BuildVekRepositoryAsyncForDebug(
            repo =>
            {
                vek_repo = repo;
                join.Remove(nameof(vek_repo));
            },
            e => Log.Exception(e)
        );
        var sound = SoundPlayerAssetLoader.Instantiate();
        join.Add(sound);
        sound.Load(
            loaded =>
            {
                // The player made here outlives the viewer's scene, as the game's own does. One already made (the
                // scene entered again) is kept: a second copy would only log an error and remove itself.
                if (SoundPlayer.I is null)
                    EngineObject.KeepAcrossLoads(SoundPlayer.Instantiate(loaded.asset).sceneObject);
                join.Remove(sound);
            },
            e => Log.Exception(e)
        );
        common.Load(_ => join.Remove(common), e => Log.Exception(e));
        LoadTable(join, systemMessage, null);
        LoadTable(join, skillOptionType, () => battle.SkillOptionTypeMaster = skillOptionType.asset);
        LoadTable(join, attackOptionType, () => battle.AttackOptionTypeMaster = attackOptionType.asset);
        join.Add(stage);
        stage.Load(_ => join.Remove(stage), e => Log.Exception(e));
        join.Start();
    }

    // A table reports to the join when loaded, after what the battle context takes from it. A table already loaded
    // (or being loaded) for an earlier scene is shared.
    private static void LoadTable<T>(SynchronizingObject join, MasterAssetLoader<T> table, Action loaded)
        where T : class =>
        MasterUtils.LoadMaster(
            table.converter,
            () =>
            {
                loaded?.Invoke();
                join.Remove(table);
            },
            e => Log.Exception(e)
        );
}
