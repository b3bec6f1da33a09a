using Engine;

// What the battle's states keep in the battle context: the multiplayer switches, the one-time flags of a battle,
// the continues used and the banners that the stage build places on the cut-in canvas.
public partial class BasicControllerState { }

public partial class BasicControllerState
{
    /// <summary>The stored battle camera options, applied to the main boss camera through the camera tuning.</summary>
    public void ApplyConfig()
    {
        // A scene whose camera holder has no "Main" camera registers none, and then there is no camera to tune.
        if (VirtualCameraManager.GetCamera(VirtualCameraManager.CameraType.MAIN) is not VirtualBossCamera camera)
            return;
        camera.ApplyOptions(
            CameraConfigParameter,
            GameConfig.Battle.cameraSensitivityLevelOnNormal,
            GameConfig.Battle.cameraLookAtLevel,
            GameConfig.Battle.cameraSensitivityLevelOnTargetLock,
            GameConfig.Battle.cameraRotateSpeedLevel,
            GameConfig.Battle.cameraDistanceFixing
        );
    }
}
