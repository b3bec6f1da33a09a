using Engine;

/// <summary>
/// The classes that battle scenes and menu templates name for filming and input: the cameras, the menu character
/// viewer and the touch gesture machine.
/// </summary>
public static class CameraComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(CameraRenderingPipeline));
        ComponentRegistry.Register(typeof(CameraLocator));
        ComponentRegistry.Register(typeof(TimelineCameraBaker));
        ComponentRegistry.Register(typeof(VirtualCamera));
        ComponentRegistry.Register(typeof(VirtualBossCamera));
        ComponentRegistry.Register(typeof(VirtualSyncCamera));
        ComponentRegistry.Register(typeof(VirtualAnimatorCamera));
        ComponentRegistry.Register(typeof(ChangeCameraZoom));
        ComponentRegistry.Register(typeof(SphericalCamera));
        ComponentRegistry.Register(typeof(SphericalCameraLocomotorComponent));
        ComponentRegistry.Register(typeof(UIMotionPlayer));
        ComponentRegistry.Register(typeof(TouchMachine));
    }
}
