using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Tuning of a character's force-ability cut-in: the camera path, the name plate, the fades from the world into space
/// and back, the charge, the shot and the sequence. Frames count from the cut-in's start.
/// </summary>
public class FACutinParams : SpaceCutinParams
{
    public float PlayChargeFrame;
    public SceneObject PlayChargeEffect;

    /// <summary>The force ability takes effect at this frame.</summary>
    public float PlayShotFrame;
    public SceneObject PlayShotEffect;

    /// <summary>Length of the camera flight in frames; the flight ends at <see cref="CameraEndFrame"/>.</summary>
    public float ReturnCameraFrame;

    public float CameraEndFrame => PlayCameraFrame + ReturnCameraFrame;
}
