using Engine;

/// <summary>
/// Owns the battle's rendering cameras: its direct children, named by role. Everyone else asks it for a camera by
/// type. The cameras are collected each time it is enabled.
/// </summary>
public class CameraRenderingPipeline : Behaviour
{
    public enum CameraType
    {
        MAIN = 0,
        UI_CUTIN = 1,
    }

    public const string MainName = "Main";
    public const string CutinName = "UI_Cutin";

    public readonly Dictionary<CameraType, Camera> cameras = [];
    public RenderTexture texture;
    public RenderTexture depth_texture;
    public RenderTexture particle_texture;
    public RenderTexture particle_depth_texture;
    public int PrefferedWidth;
    public int PrefferedHeight;
    public int factor = 2;
    public int DownsamplingFactor = 2;

    /// <summary>
    /// How many pipelines are awake. A pipeline wakes when its object is first active and counts until it is
    /// destroyed, so while none is awake a search of the scenes for one would find nothing.
    /// </summary>
    public static int awakeCount { get; private set; }

    protected override void Awake() => awakeCount++;

    protected override void OnDestroy() => awakeCount--;

    protected override void OnEnable()
    {
        cameras.Clear();
        foreach (var child in transform)
        {
            var camera = child.GetComponent<Camera>();
            if (!camera)
                continue;
            camera.enabled = true;
            switch (child.name)
            {
                case MainName:
                    cameras[CameraType.MAIN] = camera;
                    setTag(child.sceneObject, Engine.Camera.MainTag);
                    break;
                case CutinName:
                    cameras[CameraType.UI_CUTIN] = camera;
                    break;
                default:
                    Log.Error($"camera {camera.name} name does not defined yet. please add here.");
                    break;
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var child in transform)
        {
            var camera = child.GetComponent<Camera>();
            if (camera)
                camera.enabled = false;
        }
        // The textures are set in the scene and outlive a disable: their buffers are freed, and the device makes
        // them anew when the pipeline draws again.
        if (texture)
            texture.Release();
        if (depth_texture)
            depth_texture.Release();
    }

    public Camera GetCamera(CameraType type) => cameras.GetValueOrDefault(type);

    public void Camera(CameraType type, Action<Camera> callback)
    {
        if (cameras.TryGetValue(type, out var camera))
            callback(camera);
        else
            Log.Warning($"camera type {type} does not find.");
    }

    public Vector3 GetMainPosition() => cameras[CameraType.MAIN].transform.position;

    public Vector3 GetMainForward() => cameras[CameraType.MAIN].transform.forward;

    public void EnableAllCamera()
    {
        foreach (var camera in cameras.Values)
            camera.enabled = true;
    }

    public void DisableAllCamera()
    {
        foreach (var camera in cameras.Values)
            camera.enabled = false;
    }

    /// <summary>Tags the object and all below it, depth first.</summary>
    public static void setTag(SceneObject obj, string tag)
    {
        obj.tag = tag;
        foreach (var child in obj.transform)
            setTag(child.sceneObject, tag);
    }

    public void Invalidate() { }
}
