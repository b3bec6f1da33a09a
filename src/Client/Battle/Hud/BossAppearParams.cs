using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Timing of a boss's appearance, in frames of 1/60 s from its begin; the two fighters stand on the win map's
/// staging line facing each other.
/// </summary>
public class BossAppearParams : Asset
{
    public Vector3 PlayerPosition = new(-75f, 0f, 0f);
    public Vector3 BossPosition = new(-75f, 0f, 75f);
    public float PlayCameraFrame;
    public float PlaySequenceFrame;

    /// <summary>The camera flight, relative to the boss and scaled by its size.</summary>
    public CameraCurveObject CameraAnimationCurve;
    public float PlayCutinObjFrame;
    public float EndFrame;
}
