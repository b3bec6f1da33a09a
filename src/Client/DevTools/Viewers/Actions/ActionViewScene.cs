using Engine;

/// <summary>
/// The action viewer's scene: the battle scene's root (world, stage, camera pipeline, virtual main camera, touch
/// machine, effects) with the viewer's orbit camera as the main camera. The viewer loads its stage map and puts the
/// studied character at the centre of it.
/// </summary>
public static class ActionViewScene
{
    public const string Name = ActionViewController.SceneName;

    /// <summary>The map the characters stand on.</summary>
    public const string StageMap = "meadow-road";

    public const string CamerasPath = "Cameras";

    public static void Build(Scene scene)
    {
        OnlineScene.Build(scene);
        var root = scene.GetRootObjects().First(o => o.name == "Root");
        var cameras = new SceneObject(CamerasPath);
        cameras.transform.SetParent(root.transform, false);
        var main = new SceneObject(CameraRenderingPipeline.MainName);
        main.transform.SetParent(cameras.transform, false);
        main.tag = Camera.MainTag;
        var camera = main.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        // From behind the character and to its right, so that the target in front of it is in sight too.
        var orbit = main.AddComponent<SphericalCamera>();
        orbit.Radius = 10f;
        orbit.Phi = 300f;
        orbit.Theta = 20f;
        orbit.COI = Vector3.zero;
        // The orbit was made from its defaults when the component was added.
        orbit.spherical = new SphericalCamera.MySphericalCoordinates(
            orbit.Radius,
            orbit.Phi * Mathf.Deg2Rad,
            orbit.Theta * Mathf.Deg2Rad
        );
        // The orbit camera is the pipeline's main camera: the cut-ins' virtual camera moves it while the orbit is off.
        var pipeline = root.GetComponent<BattleRootHandler>().CameraRenderingPipeline;
        pipeline.cameras[CameraRenderingPipeline.CameraType.MAIN] = camera;
    }
}
