/*
 * Declares the dependency graph of the stage build and hands it to a TaskManager, which does the
 * actual running. The constructor defines the drawing layers, creates the manager and calls Setup,
 * so a new instance is ready for Execute. Setup creates each task through Add and keeps it in a
 * local variable where later tasks name it as a dependency, so a task can only depend on one added
 * before it and the graph cannot contain a cycle. Execute and Finished pass straight through to
 * the manager.
 */
namespace Corvel.StageBuilder;

/// <summary>
/// Assembles a battle stage by running a fixed graph of build tasks, a frame's budget at a time. Made once per build
/// by the battle warm-up, which calls <see cref="Execute"/> every frame until <see cref="Finished"/>.
/// </summary>
public class StageBuilder
{
    private readonly TaskManager taskManager;

    /// <summary>
    /// The manager has to exist before Setup runs, because Add passes each task to it.
    /// </summary>
    public StageBuilder(Environment env)
    {
        Environment = env;
        // The operators put the map, drops and particles on named drawing layers, so the names must exist first;
        // the battle scene names them too, and a second naming changes nothing.
        BattleLayers.Define();
        taskManager = new TaskManager(env);
        Setup();
    }

    /// <summary>
    /// The manager received its environment in the constructor, so assigning another one here does
    /// not change what the tasks work on.
    /// </summary>
    public Environment Environment { get; set; }

    public TaskManager TaskManager => taskManager;

    public bool Finished => taskManager.Finished;

    /// <summary>One frame's share of the build.</summary>
    public void Execute() => taskManager.Execute();

    /// <summary>
    /// Adds the 48 tasks. The order matters: tasks that become ready in the same turn run in this order, so the party
    /// and enemy lists (3, 4) are complete before the effect preload (7) that reads them starts.
    /// </summary>
    public void Setup()
    {
        // Has no dependencies, so it is ready at once. Tasks that read master tables from the
        // environment must reach this one directly or through another task, as those behind
        // mapData do.
        var masters = Add("マスターロード", new LoadMastersOperator());
        var mapData = Add("マップデータロード", new LoadMapDataOperator(), masters);
        var playerList = Add("プレイヤーリスト初期化", new InitPlayerListOperator(), masters, mapData);
        var enemyList = Add("敵リスト初期化", new InitEnemyListOperator(), masters, mapData);
        // Also a root, independent of the master load. A task that waits only for this one, such
        // as the GateKeys setup, has no guarantee that the tables are stored.
        var common = Add("共通アセットロード", new LoadCommonAssetsOperator());
        var dropEffect = Add("ドロップエフェクトロード", new LoadDropEffectOperator(), playerList, enemyList);
        var effects = Add("共通エフェクトロード", new PreloadEffectsOperator(), mapData);
        var playerConfig = Add("プレイヤー設定ロード", new LoadPlayerConfigOperator(), playerList, common);
        var playerVek = Add(
            "プレイヤーVEK関連アセットロード",
            new LoadPlayerSkillSequencerOperator(),
            playerList,
            common
        );
        var playerMotion = Add("プレイヤーモーションロード", new LoadCharacterMotionOperator(), playerList);
        var playerModel = Add("プレイヤーモデルロード", new LoadCharacteModelOperator(), playerList);
        var playerObject = Add(
            "プレイヤーインスタンス生成",
            new CreatePlayerObjectOperator(),
            playerList,
            common,
            effects
        );
        // Joins three branches: motions and models load side by side once the player list exists,
        // while the instance also waits for common assets and effects.
        var playerModelObject = Add(
            "プレイヤーモデル生成",
            new CreatePlayerModelObjectOperator(),
            playerMotion,
            playerModel,
            playerObject
        );
        var playerParameters = Add("プレイヤーパラメータセット", new SetPlayerParametersOperator(), playerObject);
        var playerSetup = Add(
            "プレイヤー各種セットアップ",
            new SetupPlayerOperator(),
            playerConfig,
            playerVek,
            playerObject,
            playerModelObject
        );
        var playerWeapon = Add("プレイヤー武器モデル生成", new CreatePlayerWeaponModelObjectOperator(), playerSetup);
        Add("プレイヤーVEKセットアップ", new SetupPlayerSkillOperator(), playerVek, playerMotion, playerObject);
        Add("プレイヤーFAセットアップ", new SetupPlayerForceAbilityOperator(), playerObject);
        Add("プレイヤーパーソナルスキルセットアップ", new SetupPlayerPersonalSkillOperator(), playerObject);
        var enemyModel = Add("敵モデルロード", new LoadEnemyModelOperator(), enemyList);
        var enemyMotion = Add("敵モーションロード", new LoadEnemyMotionOperator(), enemyList);
        var enemyConfig = Add("敵設定ファイルロード", new LoadEnemyConfigOperator(), enemyList, common, enemyMotion);
        var enemyObject = Add("敵インスタンス生成", new CreateEnemyObjectOperator(), enemyList, common, effects);
        var enemyModelObject = Add(
            "敵モデル生成",
            new CreateEnemyModelObjectOperator(),
            enemyModel,
            enemyMotion,
            enemyObject
        );
        var enemySetup = Add("敵セットアップ", new SetupEnemyOperator(), dropEffect, enemyConfig, enemyModelObject);
        var enemyWeapon = Add("敵武器モデル生成", new CreateEnemyWeaponModelObjectOperator(), enemySetup);
        var gimmickLoad = Add("ギミックロード", new LoadGimmickObjectOperator(), mapData);
        var mapObject = Add("マップオブジェクト生成", new SetupMapOperator(), mapData);
        var gimmicks = Add(
            "ギミック生成",
            new CreateGimmickGroupOperator(),
            dropEffect,
            effects,
            gimmickLoad,
            mapObject
        );
        // Waits for the gimmicks as well as the map, so both sets of objects have been created
        // before the mesh is built; the EQS grid follows it.
        var navigation = Add(
            "ナビゲーションメッシュ生成",
            new BuildNavigationMeshOperator(),
            common,
            mapObject,
            gimmicks
        );
        Add("EQSグリッド生成", new BuildEQSGridOperator(), navigation);
        // Shared by the scenario and camera tasks. It contains loads only, so it does not by
        // itself place them after the creation of player or enemy instances.
        Task[] assets = [mapData, playerMotion, playerModel, enemyModel, enemyMotion, gimmickLoad];
        Add("シナリオロード", new LoadScenarioOperator(), assets);
        Add("カメラセットアップ", new SetupCameraOperator(), assets);
        // The same six tasks plus playerParameters, which in turn waits for playerObject, so the
        // UI and sound loads start after the player instances are made.
        Task[] assetsAndParty =
        [
            mapData,
            playerMotion,
            playerModel,
            playerParameters,
            enemyModel,
            enemyMotion,
            gimmickLoad,
        ];
        var ui = Add("UIロード", new LoadUIOperator(), assetsAndParty);
        Add("サウンドロード", new LoadSoundOperator(), assetsAndParty);
        Add("UIセットアップ", new SetupUIOperator(), ui);
        Add("クエストクリア条件セットアップ", new SetupStageClearOperator(), masters);
        Add("クエスト失敗条件セットアップ", new SetupStageFailedOperator(), masters);
        Add("GateKeysセットアップ", new SetupGateKeysOperator(), common);
        Add("DamageCalculateParameterセットアップ", new SetupDamageCalculateParameterOperator(), common);
        Add("ターゲット初期化", new InitCurrentTargetOperator(), playerSetup, enemySetup);
        Add("制限時間初期化", new InitTimeLimitOperator(), masters);
        Add("ギミック初期化", new InitGimmickOperator(), playerParameters, gimmicks);
        Add(
            "プレイヤー・敵へのナビゲーションメッシュセット",
            new SetupPathfinderOperator(),
            playerSetup,
            enemySetup,
            navigation
        );
        Add("GOAPセットアップ", new SetupGOAPOperator(), playerSetup);
        Add("AssetLinkセットアップ", new SetupAssetLinkOperator(), masters);
        Add("敵の向き矢印セットアップ", new SetupEnemyDirectionManagerOperator(), common);
        // Added last, but it waits only for the character setups and weapons; UI, sound or
        // navigation tasks may still be unfinished when it becomes ready.
        Add(
            "骨構造最適化",
            new OptimizeTransformHierarchyOperator(),
            playerSetup,
            playerWeapon,
            enemySetup,
            enemyWeapon
        );
    }

    /// <summary>
    /// Copies the dependencies into a new list because a task's list is emptied as its
    /// prerequisites succeed. The six-entry assets array is passed twice, and each of the two tasks
    /// gets its own list of six. No dependencies gives null, which Task.IsReady treats as ready.
    /// </summary>
    private Task Add(string name, TaskOperator op, params Task[] after) =>
        taskManager.AddTask(new Task(name, op, after.Length == 0 ? null : [.. after]));
}
