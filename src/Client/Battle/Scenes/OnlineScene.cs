using Engine;

/// <summary>
/// The battle scene "Online": the root that the battle controller and the stage build reach by path, with the
/// camera pipeline (main and cut-in cameras), the virtual main camera, the cut-in canvas and the scene's input.
/// The stage itself (map, characters, HUD) is built into it by the warm-up.
/// </summary>
public static class OnlineScene
{
    public const string Name = "Online";
    public const string VirtualCamerasPath = "VirtualCameras";
    private const string TouchMachineName = "TouchMachine";
    private const string CutinCanvasName = "CutinCanvas";
    private const float CutinDepth = 1f;

    // Arrows to enemies out of view: a pack of the meadows rarely leaves more than four foes off screen at once.
    private const int EnemyDirectionCount = 4;

    /// <summary>Makes both scenes of a battle known to the engine; a second call changes nothing.</summary>
    public static void Register()
    {
        BattleLayers.Define();
        Scenes.Register(Name, Build);
        OutGameScene.Register();
    }

    public static void Build(Scene scene)
    {
        var root = OutGameScene.CreateRoot(scene);
        var handler = root.AddComponent<BattleRootHandler>();
        handler.World = root.transform.Find(OutGameScene.WorldPath);
        handler.Stage = new SceneObject("Stage").transform;
        handler.Stage.SetParent(handler.World, false);
        handler.CameraRenderingPipeline = CreatePipeline(root.transform);
        handler.MainCamera = CreateVirtualMain(root.transform);
        handler.CutinCanvas = CreateCutinCanvas(root.transform);
        handler.FakeScreen = Child<Corvel.Effect.FakeScreen>(root.transform, "FakeScreen");
        // The gestures of the battle: the running battle finds this by name and puts the player's processor on it.
        Child<TouchMachine>(root.transform, TouchMachineName);
        handler.EffectManager = Child<Corvel.Effect.EffectManager>(root.transform, "Effects");
        // The battle's shared sounds (hits, drops, the HUD's notices) and the board that every side's trees share.
        handler.CommonSoundBank = Child<SoundBankComponent>(root.transform, "CommonSoundBank");
        handler.GlobalBlackboard = Child<Corvel.BehaviourTree.BlackboardComponent>(root.transform, "GlobalBlackboard");
        // The arrows toward enemies out of view: the stage build makes them from the arrow template, the battle steps them.
        handler.EnemyDirectionManager = Child<EnemyDirectionManager>(root.transform, nameof(EnemyDirectionManager));
        handler.EnemyDirectionManager.EnemyDirectionCount = EnemyDirectionCount;
    }

    private static T Child<T>(Transform root, string name)
        where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.transform.SetParent(root, false);
        return holder.AddComponent<T>();
    }

    private static CameraRenderingPipeline CreatePipeline(Transform root)
    {
        var holder = new SceneObject("CameraRenderingPipeline");
        holder.SetActive(false);
        holder.transform.SetParent(root, false);
        var cutin = new SceneObject(CameraRenderingPipeline.CutinName).AddComponent<Camera>();
        cutin.transform.SetParent(holder.transform, false);
        cutin.sceneObject.layer = BattleLayers.UI_Cutin;
        // The cut-in camera draws over the world that the main camera left: its canvas, and what a cut-in moves to its
        // layer. The world is the main camera's, so it is not drawn a second time (nor back in while a cut-in hides it).
        cutin.clearing = CameraClear.DepthOnly;
        cutin.layerMask = 1 << BattleLayers.UI_Cutin;
        cutin.depth = CutinDepth;
        cutin.sceneObject.SetActive(false);
        // The main camera is the stage's own, mounted by the stage build, which then enables the pipeline.
        var pipeline = holder.AddComponent<CameraRenderingPipeline>();
        pipeline.enabled = false;
        holder.SetActive(true);
        return pipeline;
    }

    private static VirtualBossCamera CreateVirtualMain(Transform root)
    {
        var cameras = new SceneObject(VirtualCamerasPath);
        cameras.transform.SetParent(root, false);
        var main = new SceneObject("Main");
        main.transform.SetParent(cameras.transform, false);
        var boss = main.AddComponent<VirtualBossCamera>();
        main.AddComponent<CullingCamera>();
        Orbit(boss);
        return boss;
    }

    /// <summary>How high over the hero the camera stands in the play view, the end of its orbit.</summary>
    public const float PlayHeight = 4f;

    /// <summary>How far back from the hero, on the ground, the camera stands in the play view.</summary>
    public const float PlayDistance = 8f;

    /// <summary>Puts the main camera on the play orbit around the hero.</summary>
    internal static void Orbit(VirtualBossCamera boss)
    {
        // The orbit around the hero, from high and close down to the play view at its end (t = 1): a few metres up
        // and far enough back to see the hero's surroundings and the way on.
        boss.use_follow = true;
        boss.settings =
        [
            new VirtualCamera.RigSetting
            {
                name = "top",
                hight = 8f,
                radius = 4f,
            },
            new VirtualCamera.RigSetting
            {
                name = "middle",
                hight = 5.5f,
                radius = 6.5f,
            },
            new VirtualCamera.RigSetting
            {
                name = "bottom",
                hight = PlayHeight,
                radius = PlayDistance,
            },
        ];
    }

    // A canvas of its own, drawn by the UI camera over the battle's views: a bare holder would draw nothing, and the
    // banners, name plates and cards put on it would never be seen.
    private static UICanvas CreateCutinCanvas(Transform root) =>
        UICanvasManager.CreateCutinCanvas(CutinCanvasName, root);
}
