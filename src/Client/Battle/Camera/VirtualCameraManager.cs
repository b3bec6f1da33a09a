using Engine;

/// <summary>
/// The battle's virtual cameras by type: advances the enabled ones once per frame and copies the pose of each one
/// mixed onto a rendering camera to that camera.
/// </summary>
public class VirtualCameraManager
{
    public enum CameraType
    {
        MAIN = 0,
    }

    public CameraRenderingPipeline manager;
    public readonly List<CameraType> vcameratypes = [];
    public readonly Dictionary<CameraType, VirtualCamera> vcameras = [];
    public readonly Dictionary<CameraRenderingPipeline.CameraType, VirtualCamera> mixes = [];

    /// <summary>Registers a camera; a type registered twice is advanced twice, with the later camera.</summary>
    public void Register(CameraType type, VirtualCamera vcamera)
    {
        vcameratypes.Add(type);
        vcameras[type] = vcamera;
    }

    public void CallInit()
    {
        foreach (var type in vcameratypes)
        {
            var vcamera = vcameras[type];
            vcamera.Init();
            if (type == CameraType.MAIN)
                mixes[CameraRenderingPipeline.CameraType.MAIN] = vcamera;
        }
    }

    public void Execute(float deltaTime)
    {
        foreach (var type in vcameratypes)
        {
            var vcamera = vcameras[type];
            if (vcamera && vcamera.enabled)
                vcamera.Execute(deltaTime);
        }
        // A disabled camera is still copied: whoever disabled it moves it, and the rendering camera follows.
        foreach (var (type, vcamera) in mixes)
        {
            if (!vcamera || !vcamera.setPosAndRot || manager is null)
                continue;
            var camera = manager.GetCamera(type);
            if (camera)
                camera.transform.SetPositionAndRotation(vcamera.GetPosition(), vcamera.GetRotation());
        }
    }

    public VirtualCamera GetCamera(CameraType type) => vcameras.GetValueOrDefault(type);

    public void Camera(CameraType type, Action<VirtualCamera> callback)
    {
        if (vcameras.TryGetValue(type, out var vcamera))
            callback(vcamera);
        else
            Log.Warning($"virtual camera type {type} does not find.");
    }

    /// <summary>Mixes a virtual camera onto a rendering camera at once; the blend time is not used.</summary>
    public void SwitchCameraTarget(
        CameraType vcameratype,
        CameraRenderingPipeline.CameraType acameratype,
        float lerpTime
    )
    {
        if (!vcameras.TryGetValue(vcameratype, out var vcamera))
            throw new KeyNotFoundException($"virtual camera type {vcameratype} is not registered");
        mixes[acameratype] = vcamera;
        // Before the battle hands over its rendering pipeline there is none to ask; the mix is made all the same and
        // is applied once the pipeline is set.
        manager?.Camera(acameratype, camera => vcamera.camera = camera);
    }
}
