using Engine;

/// <summary>
/// The steps of the player's camera options: each array is indexed by an option level and gives the value the
/// main camera takes at that level.
/// </summary>
public class CameraConfigParams : Asset
{
    public float[] NoLockRotatePlayAngle = [44f, 22f, 11f];
    public float[] LockGazePointRate = [0.35f, 0.5f, 0.75f];
    public float[] RotateSpeedMax = [0f, 0.75f, 1.5f, 2.25f];
    public float[] LockRotatePlayAngle = [20f, 10f, 0f];
    public bool dummy;
}
