using System.Collections.Generic;
using Engine;

/// <summary>The cameras that draw the UI canvases, by name, made on demand from one template.</summary>
public static class UICameraManager
{
    public const string DefaultCameraName = "DefaultUICamera";
    private const string TemplatePath = "UICamera";
    private const int DefaultCameraDepth = 1;
    private const float ClipDistance = 5f;
    private const float CameraHeight = 10f;
    private const float DepthSpacing = 10f;

    public static Dictionary<string, Camera> cameraCollection = new();
    public static bool initialized;
    private static SceneObject root;
    private static Camera origin;

    public static Camera GetCamera(string cameraName)
    {
        // A canvas put in front of a camera whose object is gone would never be drawn: such a camera counts as none,
        // and the default one is made again.
        if (cameraCollection.TryGetValue(cameraName, out var camera) && camera)
            return camera;
        if (cameraName != DefaultCameraName)
            return null;
        return RegisterCamera(CreateCamera(DefaultCameraName, DefaultCameraDepth));
    }

    public static Camera CreateCamera(string cameraName, int depth)
    {
        var camera = EngineObject.Instantiate(GetOriginCamera(), GetRootSceneObject().transform);
        camera.sceneObject.name = cameraName;
        camera.depth = depth;
        camera.nearClipPlane = -ClipDistance;
        camera.farClipPlane = ClipDistance;
        var position = camera.transform.localPosition;
        camera.transform.localPosition = new Vector3(position.x, CameraHeight, depth * DepthSpacing);
        return camera;
    }

    public static Camera RegisterCamera(Camera camera)
    {
        cameraCollection[camera.sceneObject.name] = camera;
        return camera;
    }

    public static void DeregisterCamera(string cameraName) => cameraCollection.Remove(cameraName);

    /// <summary>The camera template: the built-in one, or an orthographic camera made here when none is built in.</summary>
    public static Camera GetOriginCamera()
    {
        if (origin)
            return origin;
        origin = Resources.Load<SceneObject>(TemplatePath)?.GetComponent<Camera>();
        if (origin)
            return origin;
        var template = SceneObject.CreateTemplate(TemplatePath);
        origin = template.AddComponent<Camera>();
        origin.orthographic = true;
        // Canvases draw over what the world cameras drew (the battle's field); the frame starts cleared anyway.
        origin.clearing = CameraClear.DepthOnly;
        return origin;
    }

    /// <summary>The object that holds every UI camera; it survives scene loads.</summary>
    public static SceneObject GetRootSceneObject()
    {
        if (root)
            return root;
        root = new SceneObject("UICameraRoot");
        EngineObject.KeepAcrossLoads(root);
        initialized = true;
        return root;
    }
}
