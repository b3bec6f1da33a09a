using Engine;

/// <summary>
/// The effect viewer's scene: the world with the effect root at its centre, a camera that looks at it from the
/// front, and the screen-effect manager that the played effects report to.
/// </summary>
public static class EffectViewScene
{
    public const string Name = EffectViewController.SceneName;
    private static readonly Vector3 CameraAt = new(0f, 1.6f, -6f);
    private static readonly Vector3 LookAt = new(0f, 1f, 0f);

    public static void Build(Scene scene)
    {
        var root = DeveloperScenes.CreateRoot(scene);
        var world = root.transform.Find("Surface/World");
        new SceneObject("Effect").transform.SetParent(world, false);
        var cameras = new SceneObject("Cameras");
        cameras.transform.SetParent(root.transform, false);
        var main = new SceneObject("Main");
        main.transform.SetParent(cameras.transform, false);
        main.tag = Camera.MainTag;
        var camera = main.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        main.transform.position = CameraAt;
        main.transform.LookAt(LookAt);
        var manager = new SceneObject("EffectManager");
        if (manager.scene != scene)
        {
            Scenes.MoveObjectToScene(manager, scene);
        }
        manager.AddComponent<Corvel.Effect.EffectManager>();
    }
}
