using Engine;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Filming;

/// <summary>
/// The pieces of a battle that its camera needs: a kernel with a battle context, the controlled player holding an
/// enemy as its target, the rendering pipeline with its main camera, and the lock-on camera with three rigs.
/// </summary>
public sealed class BattleFilm : IDisposable
{
    public readonly Player player;
    public readonly Enemy enemy;
    public readonly VirtualBossCamera camera;
    public readonly Engine.Camera render;
    private readonly SceneObject kernel;

    private BattleFilm(Player player, Enemy enemy, VirtualBossCamera camera, Engine.Camera render, SceneObject kernel)
    {
        this.player = player;
        this.enemy = enemy;
        this.camera = camera;
        this.render = render;
        this.kernel = kernel;
    }

    public static async Task<BattleFilm> Build(ScenarioContext context, CompiledCharacters characters)
    {
        var kernelObject = new SceneObject("Kernel");
        var kernel = kernelObject.AddComponent<Kernel>();
        // The kernel's start-up sets a context of its own; the battle's goes in once it has run.
        await context.Frames(3);
        var state = new BasicControllerState();
        kernel.ControllerState = state;
        var hero = Show(characters, StagedCharacter.ModelName, Vector3.zero, 20f);
        var player = Character<Player>(hero);
        var foe = Show(characters, "en001", new Vector3(1.5f, 0f, 6f), 195f);
        var enemy = Character<Enemy>(foe);
        state.Player = player;
        player.Combat.CurrentTarget = enemy.Combat;
        player.Combat.HoldTarget(true);

        var cameras = new SceneObject("Cameras");
        cameras.SetActive(false);
        var render = new SceneObject("Main").AddComponent<Engine.Camera>();
        render.fieldOfView = 46f;
        render.backgroundColor = Meadow.FogColor;
        render.transform.SetParent(cameras.transform, worldPositionStays: false);
        var pipeline = cameras.AddComponent<CameraRenderingPipeline>();
        cameras.SetActive(true);

        var virtualCamera = new SceneObject("VirtualMain").AddComponent<VirtualBossCamera>();
        virtualCamera.camera = render;
        virtualCamera.use_follow = true;
        virtualCamera.t = 0.6f;
        virtualCamera.settings =
        [
            new()
            {
                name = "top",
                hight = 7f,
                radius = 5f,
            },
            new()
            {
                name = "middle",
                hight = 3.2f,
                radius = 8f,
            },
            new()
            {
                name = "bottom",
                hight = 1.2f,
                radius = 6f,
            },
        ];
        virtualCamera.transform.rotation = hero.transform.rotation;
        var manager = state.VirtualCameraManager;
        manager.Register(VirtualCameraManager.CameraType.MAIN, virtualCamera);
        manager.CallInit();
        manager.manager = pipeline;
        kernelObject.AddComponent<CameraDriver>().manager = manager;
        return new BattleFilm(player, enemy, virtualCamera, render, kernelObject);
    }

    private static SceneObject Show(CompiledCharacters characters, string name, Vector3 at, float turn)
    {
        var (model, motion) = characters.Spawn(name, at, turn);
        var stepper = model.AddComponent<MotionStepper>();
        stepper.motion = motion;
        stepper.face = model.GetComponent<FacialComponent>();
        return model;
    }

    private static T Character<T>(SceneObject figure)
        where T : BasicCharacter, new()
    {
        var character = figure.AddComponent<T>();
        // The combat state reads its target from the list, as on the battle's own characters.
        figure.AddComponent<ListTargetComponent>();
        figure.AddComponent<EnmityComponent>();
        figure.AddComponent<CombatComponent>();
        character.SetupBasicComponent();
        return character;
    }

    public void Dispose() => EngineObject.Destroy(kernel);

    /// <summary>Advances the game clock and the virtual cameras once per frame, as the running battle does.</summary>
    private sealed class CameraDriver : Behaviour
    {
        public VirtualCameraManager manager = null!;

        protected override void LateUpdate()
        {
            Kernel.I.Time.UpdateDeltaTime(Time.deltaTime);
            manager.Execute(Time.deltaTime);
        }
    }
}
