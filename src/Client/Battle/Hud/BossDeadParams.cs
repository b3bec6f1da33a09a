using Engine;

/// <summary>Timing of a boss's death, in frames of 1/60 s from its begin; every value is set in the asset.</summary>
public class BossDeadParams : Asset
{
    public Vector3 BossPosition;
    public float PlayCameraFrame;

    /// <summary>The camera flight, relative to the boss and scaled by its size.</summary>
    public CameraCurveObject CameraAnimationCurve;
    public float PlaySequenceFrame;
    public float EndFrame;
}
