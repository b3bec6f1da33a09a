using Engine;

/// <summary>A boss's appearance staging; declared with only the camera move that the stage build sets.</summary>
public class BossAppearParams : Asset
{
    public CameraCurveObject CameraAnimationCurve;
}
