using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>Tuning of a character's force-ability cut-in: the shared tracks, the charge and the shot.</summary>
public class FACutinParams : CutinTimingParams
{
    /// <summary>Length of the camera flight in frames; the flight ends at <see cref="CameraEndFrame"/>.</summary>
    public float ReturnCameraFrame;
    public float PlayChargeFrame;
    public SceneObject PlayChargeEffect;

    /// <summary>The force ability takes effect at this frame.</summary>
    public float PlayShotFrame;
    public SceneObject PlayShotEffect;

    public float CameraEndFrame => PlayCameraFrame + ReturnCameraFrame;
}
