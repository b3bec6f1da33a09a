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
    private const string CutinCanvasName = "CutinCanvas";
    private const float MainFieldOfView = 40f;

    /// <summary>Makes both scenes of a battle known to the engine; a second call changes nothing.</summary>
    public static void Register()
    {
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
    }

    private static CameraRenderingPipeline CreatePipeline(Transform root)
    {
        var holder = new SceneObject("CameraRenderingPipeline");
        holder.SetActive(false);
        holder.transform.SetParent(root, false);
        var main = new SceneObject(CameraRenderingPipeline.MainName).AddComponent<Camera>();
        main.transform.SetParent(holder.transform, false);
        main.fieldOfView = MainFieldOfView;
        var cutin = new SceneObject(CameraRenderingPipeline.CutinName).AddComponent<Camera>();
        cutin.transform.SetParent(holder.transform, false);
        // The cut-in camera draws over the world that the main camera left.
        cutin.clearing = CameraClear.DepthOnly;
        cutin.depth = main.depth + 1f;
        cutin.sceneObject.SetActive(false);
        var pipeline = holder.AddComponent<CameraRenderingPipeline>();
        holder.SetActive(true);
        return pipeline;
    }

    private static VirtualBossCamera CreateVirtualMain(Transform root)
    {
        var cameras = new SceneObject(VirtualCamerasPath);
        cameras.transform.SetParent(root, false);
        var main = new SceneObject("Main");
        main.transform.SetParent(cameras.transform, false);
        return main.AddComponent<VirtualBossCamera>();
    }

    // A canvas of its own, drawn by the UI camera over the battle's views: a bare holder would draw nothing, and the
    // banners, name plates and cards put on it would never be seen.
    private static UICanvas CreateCutinCanvas(Transform root) =>
        UICanvasManager.CreateCutinCanvas(CutinCanvasName, root);
}
