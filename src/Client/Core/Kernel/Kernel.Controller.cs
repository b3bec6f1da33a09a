using Engine;

// The scene controller and the engine's object services.
public partial class Kernel
{
    /// <summary>Installs a controller; the step it is at (normally executing) does not change.</summary>
    public void SetController(IController controller) => impl.Controller = controller;

    public IController GetController() => impl.Controller;

    /// <summary>
    /// Starts a controller from its beginning, as the kernel starts the first scene's: its resources load, then it is
    /// set up, entered and executed every frame. For a scene that was loaded in place of all the others.
    /// </summary>
    public void StartController(IController controller)
    {
        impl.Controller = controller;
        impl.is_first_scene = true;
        impl.enter = true;
        controller.SetKernel(this);
        controller.LoadResourcesAsync();
    }

    public void ExitController() => impl.Controller.Exit(impl.controller_state);

    // Destroy(obj), Destroy(obj, t) and DestroyImmediate(obj) are the engine object's own.

    /// <summary>The immediate destroy; the engine keeps no assets apart, so the flag changes nothing.</summary>
    public static void DestroyImmediate(EngineObject obj, bool allowDestroyingAssets) =>
        EngineObject.DestroyImmediate(obj);

    /// <summary>A built-in resource; a path that names nothing raises "cant' read {0}".</summary>
    public static EngineObject LoadResource(string path) =>
        Resources.Load(path) ?? throw new InvalidOperationException(string.Format("cant' read {0}", path));

    public static T LoadResource<T>(string path)
        where T : EngineObject =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException(string.Format("cant' read {0}", path));
}
