// The battle's virtual cameras, made with the context.
public partial class BasicControllerState
{
    public readonly VirtualCameraManager VirtualCameraManager = new();

    /// <summary>An extra yaw, in degrees, that the stage's start point gives the main camera.</summary>
    public float AddCameraDegress;
}
