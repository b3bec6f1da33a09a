using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Tuning of a character's force-ability cut-in: the camera path, the name plate, the fades from the world into space
/// and back, the charge, the shot and the sequence. Frames count from the cut-in's start.
/// </summary>
public class FACutinParams : Asset
{
    public float PlayCameraFrame;

    /// <summary>The camera path, read at the time since the camera track began.</summary>
    public CameraCurveObject CameraAnimationCurveObject;
    public float ShowNameFrame;

    /// <summary>Only sets <see cref="ShowNameEndFrame"/>: the plate leaves at <see cref="EndFrame"/> - 20.</summary>
    public float ShowNameDuration;
    public SceneObject ShowNameObject;
    public float FadeOutWorldFrame;
    public float FadeOutWorldDuration;

    // An asset that leaves a curve out reads an empty one (value 0) instead of failing the cut-in mid-battle.
    public Curve FadeOutWorldCurve = new();
    public float FadeInSpaceFrame;
    public float FadeInSpaceDuration;
    public Curve FadeInSpaceCurve = new();
    public SceneObject FadeInSpaceObject;
    public float PlayChargeFrame;
    public SceneObject PlayChargeEffect;

    /// <summary>The force ability takes effect at this frame.</summary>
    public float PlayShotFrame;
    public SceneObject PlayShotEffect;
    public float PlaySequenceFrame;
    public float FadeOutSpaceFrame;
    public float FadeOutSpaceDuration;
    public Curve FadeOutSpaceCurve = new();
    public float FadeInWorldFrame;
    public float FadeInWorldDuration;
    public Curve FadeInWorldCurve = new();

    /// <summary>Length of the camera flight in frames; the flight ends at <see cref="CameraEndFrame"/>.</summary>
    public float ReturnCameraFrame;

    /// <summary>At or after the end of every other track.</summary>
    public float EndFrame;

    public float ShowNameEndFrame => ShowNameFrame + ShowNameDuration;

    public float FadeOutWorldEndFrame => FadeOutWorldFrame + FadeOutWorldDuration;

    public float FadeInSpaceEndFrame => FadeInSpaceFrame + FadeInSpaceDuration;

    public float FadeOutSpaceEndFrame => FadeOutSpaceFrame + FadeOutSpaceDuration;

    public float FadeInWorldEndFrame => FadeInWorldFrame + FadeInWorldDuration;

    public float CameraEndFrame => PlayCameraFrame + ReturnCameraFrame;
}
