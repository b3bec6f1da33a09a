/*
 * Plays the battle's cut-ins and stagings one after another on a stage built once, and checks the
 * state that they leave behind. A typical step calls a Begin method, checks the matching Exec
 * flag, runs a fixed number of frames to reach a telling picture, then waits for the flag to drop.
 * The steps share the battle state and the main virtual camera, whose enabled flag tells whether a
 * staging has handed the view back. CameraLoop and StagingLoop supply the per-frame calls that
 * move the cameras and the bosses' stagings. The order matters: the bosses are built before their
 * entrances, the last one then falls, and they are hidden before the quest clear.
 */
using Corvel.Tessaly.Animation;
using Engine;
using Scenarios.Runner;
using Scenarios.World;
using Environment = Corvel.StageBuilder.Environment;
using Task = System.Threading.Tasks.Task;

namespace Scenarios.Stage;

/// <summary>
/// Every staging over a built battle stage, from the compiled content: the quest start, a weapon skill's short and
/// full cut-in, the leader's force ability, the entrances of the two bosses, a boss's finishing blow and fall, and
/// the quest clear on the win map. Each is pictured while it plays and checked for what it must put back.
/// </summary>
public sealed class CutinsScenario : Scenario
{
    /// <summary>
    /// The limit given to the waits for a staging to end and for the tuning to load; a staging made
    /// longer than this needs a larger value.
    /// </summary>
    private const int StagingBudget = 900;
    private const int LowSkillId = 1;
    /// <summary>
    /// The same id must reach the player's SkillHighCutinList, the registered skill and the Begin
    /// call, as it is what ties the tuning to the cut-in being played.
    /// </summary>
    private const int HighSkillId = 15;

    public override string Name => "cutins";

    public override string Description =>
        "plays the quest start, weapon and force-ability cut-ins, boss entrances and death, and the quest clear over a battle";

    public override async Task Run(ScenarioContext context)
    {
        var (state, env) = await StageScenario.Build(context);
        var leader = state.Player;
        var cutin = leader.GetComponent<CutinComponent>();
        var cuts = state.CutSceneAssets;
        // The content is checked before anything plays, so a missing asset is reported by name
        // here and not as a null reference inside a staging.
        ScenarioContext.Assert(cuts != null && cuts.QuestStart != null, "the cut-scene container holds its stagings");
        ScenarioContext.Assert(cutin.mQuestClearParams != null, "the leader's motion set carries its win camera");
        ScenarioContext.Assert(
            cuts.BossBigDeadParams?.CameraAnimationCurve != null && cuts.QuestStart.StartObject != null,
            "the stagings found their cameras and banners in the container's bundle"
        );
        foreach (var enemy in state.enemyManager.EnemyList)
            enemy.sceneObject.SetActive(true);
        // Clearing depth alone keeps the colours already drawn, so the interface is laid over the
        // battle picture and does not wipe it.
        UICameraManager.GetCamera("DefaultUICamera").clearing = CameraClear.DepthOnly;
        var camera = DriveCameras(state);
        BattleScene.LookFromBehind(state);
        // LookFromBehind places the rendering camera held by MainCamera, while the stagings work
        // with the virtual camera itself. Copying the pose makes the two agree before CameraLoop
        // starts driving one from the other.
        camera.transform.SetPositionAndRotation(
            state.RootHandler.MainCamera.camera.transform.position,
            state.RootHandler.MainCamera.camera.transform.rotation
        );
        InitCockpit(state);
        await context.Frames(2);

        await QuestStart(context, state, camera);
        await LowSkill(context, cutin);
        await HighSkill(context, state, env, cutin, camera);
        await ForceAbility(context, state, cutin, camera);
        var bosses = Bosses(context, state, env);
        foreach (var (boss, model) in bosses)
            await BossEntrance(context, state, boss, model, camera);
        // Only the last boss built is brought down, so the order of BossNames decides which one
        // falls.
        await BossFinishAndFall(context, state, bosses[^1].boss);
        ClearBosses(bosses);
        await QuestClear(context, state, cutin);
    }

    // The cockpit shows the party and the quest, as the battle fills it when its states begin.
    internal static void InitCockpit(BasicControllerState state)
    {
        // The view model gets the party and quest before Initialize runs, and the texts and
        // portraits are set after it, so that initialising does not come on top of them.
        var cockpit = state.UI.BattleUIView.view;
        var quest = QuestGameData.CreateSelectedQuestParameter(1001, 1, 0, 0, Nemor.QuestType.MAIN);
        cockpit.viewModel.Update(state.partyManager, quest);
        cockpit.Initialize();
        var combat = state.Player.Combat;
        cockpit.SetPlayerInfo(state.Player.ChangeCharacterId, combat.IsForceAbilitySealed, combat.IsSkillSealed);
        cockpit.SetPlayerHPText(CockpitTexts.HpText(combat));
        cockpit.SetPlayerMPText(CockpitTexts.MpText(combat));
        // Slots 1 and 2 are the reserves; the fighter in play is taken from state.Player above.
        var first = state.partyManager.GetCharacterBySlotNumber(1);
        var second = state.partyManager.GetCharacterBySlotNumber(2);
        cockpit.SetReservePlayer1Info(first.ChangeCharacterId, 1f, 1f);
        cockpit.SetReservePlayer2Info(second.ChangeCharacterId, 1f, 1f);
    }

    // The main virtual camera drives the battle's rendering camera, as in the running battle.
    internal static VirtualCamera DriveCameras(BasicControllerState state)
    {
        // Called once per stage: it turns the pipeline on, which BattleScene.Open leaves off, and
        // links the main camera to it.
        var handler = state.RootHandler;
        handler.CameraRenderingPipeline.enabled = true;
        var camera = handler.MainCamera;
        // Starts disabled, so the check after the quest start that the camera is enabled cannot
        // pass on its starting value alone; something has to have turned it on.
        camera.enabled = false;
        // The camera is entered twice, under two different CameraType enums: once with the virtual
        // camera manager and once in the mix table keyed by the pipeline's type.
        state.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, camera);
        state.VirtualCameraManager.manager = handler.CameraRenderingPipeline;
        state.VirtualCameraManager.mixes[CameraRenderingPipeline.CameraType.MAIN] = camera;
        // Without this component nothing here would call the manager's Execute, and the rendering
        // camera would stay where it was placed.
        new SceneObject("Cameras").AddComponent<CameraLoop>().State = state;
        return camera;
    }

    private static async Task QuestStart(ScenarioContext context, BasicControllerState state, VirtualCamera camera)
    {
        state.WorldCutin.BeginQuestStart();
        ScenarioContext.Assert(state.WorldCutin.ExecQuestStart, "the quest start plays");
        // Puts the picture in the middle of the staging; if its timing changes, this count has to
        // move with it or the checkpoint shows another moment.
        await context.Frames(50);
        await context.Checkpoint("quest-start");
        await context.Until(() => !state.WorldCutin.ExecQuestStart, "the quest start to end", StagingBudget);
        ScenarioContext.Assert(camera.enabled, "the quest start gives the camera back");
    }

    // The leader's own weapon, registered for its cut-in by the stage build as in battle.
    private static async Task LowSkill(ScenarioContext context, CutinComponent cutin)
    {
        cutin.BeginVekRarityLowCutin(LowSkillId);
        ScenarioContext.Assert(cutin.ExecVEKRarityLowCutin, "the short weapon cut-in plays");
        await context.Frames(22);
        // Looks for the card by object name while the cut-in is still running, so renaming that
        // object in the content breaks this check.
        ScenarioContext.Assert(
            cutin.CutinCanvas.GetComponentsInChildren<Transform>().Any(t => t.name == "vek_card"),
            "the weapon's card is on the cut-in's frame"
        );
        await context.Checkpoint("skill-low");
        await context.Until(() => !cutin.ExecVEKRarityLowCutin, "the short cut-in to end", StagingBudget);
        // The cut-in stops the game's time while it plays; if it stayed stopped, the stagings that
        // follow would begin in a frozen battle.
        ScenarioContext.Assert(!Kernel.I.Time.IsStopGame, "the game runs again after the short cut-in");
        ScenarioContext.Assert(!cutin.ShowNameObject, "the skill's name plate is gone from the cut-in canvas");
    }

    private static async Task HighSkill(
        ScenarioContext context,
        BasicControllerState state,
        Environment env,
        CutinComponent cutin,
        VirtualCamera camera
    )
    {
        var cuts = state.CutSceneAssets;
        var player = env.Players[0];
        // The gale blades' own tuning, as a rare weapon's load brings it, with the stage's card, space and plate.
        VEKRarityHighCutinParams tuning = null;
        var loader = PrimitiveAssetLoader<VEKRarityHighCutinParams>.Instantiate(
            "vek/vek_gale_blade/vek_gale_blade_cutin_params",
            true
        );
        // The result comes through callbacks: success fills tuning, which the wait below polls,
        // and a failure throws the loader's own exception.
        loader.Load(loaded => tuning = loaded.asset, e => throw e);
        await context.Until(() => tuning != null, "the gale blades' full cut-in tuning to load", StagingBudget);
        var high = env.Instantiate(tuning);
        // Equal frames are allowed; an end before the camera's return would cut that track short.
        ScenarioContext.Assert(high.EndFrame >= high.ReturnCameraEndFrame, "the tuning ends after its tracks");
        // The loaded tuning lacks the stage's shared parts, so they are filled in here, before
        // registration. The card and the sky are picked for the same element as the skill
        // registered below.
        high.ShowNameObject = Corvel.StageBuilder.LoadPlayerConfigOperator.Hidden(cuts.VekName);
        high.PlayCardObject = cuts.GetVekHighRarityCutinParams(Nemor.Attributes.WIND);
        high.FadeInSpaceObject = cuts.GetVekSkySphere(Nemor.Attributes.WIND);
        high.PlayEffectLineObject = cuts.VekEffectLine;
        // Stored under the skill's id before RegisterVekCutin is called, so that the registration
        // can find it.
        player.SkillHighCutinList[HighSkillId] = high;
        cutin.RegisterVekCutin(
            Skill(
                HighSkillId,
                Nemor.SkillCutInType.HIGH,
                Nemor.Attributes.WIND,
                Nemor.AttackCategory.SLASH,
                "嵐刃ロウェナ"
            ),
            player
        );
        // Checked between registering and starting, when the hero's camera must already be in
        // place for the cut-in to use.
        ScenarioContext.Assert(
            high.CameraAnimationCurveObject != null,
            "the full cut-in takes the hero's attack camera"
        );
        cutin.BeginVekRarityHighCutin(HighSkillId);
        await context.Frames(58);
        await context.Checkpoint("skill-high");
        await context.Until(() => !cutin.ExecVEKRarityHighCutin, "the full cut-in to end", StagingBudget);
        ScenarioContext.Assert(camera.enabled, "the full cut-in hands the camera back");
    }

    private static async Task ForceAbility(
        ScenarioContext context,
        BasicControllerState state,
        CutinComponent cutin,
        VirtualCamera camera
    )
    {
        cutin.BeginFACutin();
        ScenarioContext.Assert(cutin.ExecFACutin, "the leader's force-ability cut-in plays");
        await context.Frames(48);
        await context.Checkpoint("special-art");
        await context.Until(() => !cutin.ExecFACutin, "the force-ability cut-in to end", StagingBudget);
        // Both must hold: a camera handed back over a stopped game, or a running game without its
        // main camera, would spoil the boss entrances that follow.
        ScenarioContext.Assert(camera.enabled && !Kernel.I.Time.IsStopGame, "the battle runs again");
        ScenarioContext.Assert(!cutin.ShowNameObject, "the art's name plate is gone from the cut-in canvas");
    }

    // The two sample bosses, built on their compiled models beside the field and waiting hidden for their entrance.
    private static List<(Enemy boss, string model)> Bosses(
        ScenarioContext context,
        BasicControllerState state,
        Environment env
    )
    {
        var characters = new CompiledCharacters(Scenarios.Boot.BootSteps.ContentFolder(context));
        var bosses = new List<(Enemy, string)>();
        foreach (var (model, name, second) in BossNames)
        {
            // Both bosses are given the same position, so the entrances and the fall are framed
            // alike for either model.
            var boss = Combat.Arena.Fighter<Enemy>(characters, model, 0, new Vector3(0f, 0f, 14f), 180f);
            // Off the stage's navigation the body would fall: the bosses here only pose for their stagings.
            foreach (var body in boss.GetComponentsInChildren<PhysicsBody>(true))
            {
                body.useGravity = false;
                body.isKinematic = true;
            }
            // Only the name row and the model name are supplied, which stand in for the full enemy
            // data that a battle would load.
            boss.MasterData = new EnemyContainer { EnemyMaster = EnemyRow(name, second), ModelName = model };
            var staging = boss.sceneObject.AddComponent<BossAppearComponent>();
            // Each boss gets its own instance, because the entrance camera written into it below
            // differs by model; with a shared one, the second boss would replace the first one's
            // camera.
            var appear = env.Instantiate(state.CutSceneAssets.BossAppearParams);
            var own = characters.motionSets[CompiledCharacters.MotionSetOf(model)].CameraParameters;
            // A motion set without an entry of this name gives null, which the assertion below
            // reports together with the model's name.
            appear.CameraAnimationCurve = own.Find(c => c.Name == "appear_cam")?.Curve;
            ScenarioContext.Assert(appear.CameraAnimationCurve != null, model + " carries its entrance camera");
            staging.RegisterAppear(appear);
            staging.RegisterDead(env.Instantiate(state.CutSceneAssets.BossBigDeadParams));
            staging.DeadCutinType = Nemor.DeadCutinType.DOWN_BIG;
            // Entrance and fall advance only when Execute is called, so without this loop the
            // waits for them would run out.
            boss.sceneObject.AddComponent<StagingLoop>().Staging = staging;
            bosses.Add((boss, model));
        }
        return bosses;
    }

    /// <summary>
    /// The order counts, since the entrances play in it and the last entry is the boss that falls.
    /// The model name also ends the checkpoint's name, as in boss-entrance-en101.
    /// </summary>
    private static readonly (string model, string name, string second)[] BossNames =
    [
        ("en101", "灯守の巨兵", "古き道の番人"),
        ("en102", "宵森の魔女", ""),
    ];

    // The boss's row of the enemy table, as its master data would hand it over.
    private static Nemor.MasterEnemyRow EnemyRow(string name, string second)
    {
        // FlatBuffers does not allow a string to be created while a table is open. Here the
        // strings are arguments, so they are written before CreateMasterEnemyRow opens its table.
        var b = new Google.FlatBuffers.FlatBufferBuilder(256);
        var row = Nemor.MasterEnemyRow.CreateMasterEnemyRow(
            b,
            id: 1101,
            second_nameOffset: b.CreateString(second),
            nameOffset: b.CreateString(name)
        );
        // Built from the inside out, as the format requires: row, then vector, then the enclosing
        // table. The row is then read back from the finished buffer, so it is a real table
        // accessor.
        var data = Nemor.MasterEnemy.CreateDataVector(b, [row]);
        b.Finish(Nemor.MasterEnemy.CreateMasterEnemy(b, data));
        return Nemor.MasterEnemy.GetRootAsMasterEnemy(b.DataBuffer).GetData(0)!;
    }

    private static async Task BossEntrance(
        ScenarioContext context,
        BasicControllerState state,
        Enemy boss,
        string model,
        VirtualCamera camera
    )
    {
        var staging = boss.GetComponent<BossAppearComponent>();
        staging.BeginAppear();
        ScenarioContext.Assert(staging.ExecAppear, model + "'s entrance plays");
        // The name plate is up only for part of the entrance, so this count serves the assertion
        // below as well as the picture.
        await context.Frames(70);
        ScenarioContext.Assert(state.BossAppear.activeSelf, "the boss's name plate is up");
        await context.Checkpoint("boss-entrance-" + model);
        await context.Until(() => !staging.ExecAppear, model + "'s entrance to end", StagingBudget);
        // BossAppeared is a flag on the battle state, not on the boss, so the second entrance
        // finds it already set by the first.
        ScenarioContext.Assert(camera.enabled && state.BossAppeared, "the entrance puts the battle back");
    }

    private static async Task BossFinishAndFall(ScenarioContext context, BasicControllerState state, Enemy boss)
    {
        // Two owners play in turn: the finishing blow belongs to the world's cut-in component and
        // the fall to the boss's own staging. The blow must have ended before the fall begins, or
        // the two would overlap in the picture.
        var world = state.WorldCutin;
        world.BeginBossFinish();
        ScenarioContext.Assert(world.ExecBossFinish, "the finishing blow plays");
        await context.Frames(14);
        await context.Checkpoint("boss-finish");
        await context.Until(() => !world.ExecBossFinish, "the finishing blow to end", StagingBudget);
        var staging = boss.GetComponent<BossAppearComponent>();
        staging.BeginDead();
        ScenarioContext.Assert(staging.ExecDead, "the boss's fall plays");
        await context.Frames(60);
        await context.Checkpoint("boss-death");
        await context.Until(() => !staging.ExecDead, "the boss's fall to end", StagingBudget);
    }

    // The fallen bosses leave the field, as the stage's own enemies do when the quest clear clears it.
    private static void ClearBosses(List<(Enemy boss, string model)> bosses)
    {
        foreach (var (boss, _) in bosses)
            boss.sceneObject.SetActive(false);
    }

    private static async Task QuestClear(ScenarioContext context, BasicControllerState state, CutinComponent cutin)
    {
        var texts = 0;
        void Count(BattleShowQuestClearTextEvent _) => texts++;
        // Subscribed before the quest clear begins so that an early event is counted, and removed
        // once it has ended. Without a dispatcher the count stays at 0 and the last assertion
        // fails.
        EventDispatcher.I?.AddEventListener<BattleShowQuestClearTextEvent>(Count);
        state.Player.sceneObject.SetActive(true);
        cutin.BeginQuestClear();
        ScenarioContext.Assert(cutin.ExecQuestClear, "the quest clear plays");
        await context.Frames(150);
        await context.Checkpoint("quest-clear");
        await context.Until(() => !cutin.ExecQuestClear, "the quest clear to end", StagingBudget);
        EventDispatcher.I?.RemoveEventListener<BattleShowQuestClearTextEvent>(Count);
        // Exactly one is required, so a repeated request fails just as a missing one does.
        ScenarioContext.Assert(texts == 1, "the quest clear asks for its text once");
    }

    /// <summary>
    /// Fills in just the identity, element, category and texts of a skill; the other fields keep
    /// their defaults, so the result suits registering a cut-in and not a fight.
    /// </summary>
    private static Skill Skill(
        int id,
        Nemor.SkillCutInType type,
        Nemor.Attributes element,
        Nemor.AttackCategory category,
        string name
    ) =>
        new()
        {
            Id = id,
            mCutinType = type,
            mAttribute = element,
            mAttackCategory = category,
            mDispName = name,
            mDispDescription = "前方の敵をまとめて攻撃する。",
        };
}

/// <summary>Moves the rendering camera to the main virtual camera every frame, as the running battle does.</summary>
public sealed class CameraLoop : Behaviour
{
    /// <summary>
    /// Has to be assigned right after AddComponent, before the first LateUpdate, which uses it
    /// without a null check.
    /// </summary>
    public BasicControllerState State;

    /// <summary>
    /// LateUpdate comes after the Update calls of the same frame, so the camera picks up what
    /// StagingLoop has just moved and does not trail a frame behind.
    /// </summary>
    protected override void LateUpdate() => State.VirtualCameraManager.Execute(Time.deltaTime);
}

/// <summary>Steps a boss's staging every frame, as the enemy's update does in battle.</summary>
public sealed class StagingLoop : Behaviour
{
    /// <summary>
    /// Set by the code that adds the component, and read without a null check from the first Update
    /// on.
    /// </summary>
    public BossAppearComponent Staging;

    protected override void Update() => Staging.Execute(Time.deltaTime);
}
