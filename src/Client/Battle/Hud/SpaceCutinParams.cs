using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// The timing that the force-ability and finest-arts cut-ins share: the name plate, the fades from the world into
/// space and back, the camera path and the sequence. Frames count from the cut-in's start; how the camera comes back
/// is each cut-in's own.
/// </summary>
public abstract class SpaceCutinParams : Asset
{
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
    public float PlayCameraFrame;

    /// <summary>The camera path, read at the time since the camera track began.</summary>
    public CameraCurveObject CameraAnimationCurveObject;
    public float PlaySequenceFrame;
    public float FadeOutSpaceFrame;
    public float FadeOutSpaceDuration;
    public Curve FadeOutSpaceCurve = new();
    public float FadeInWorldFrame;
    public float FadeInWorldDuration;
    public Curve FadeInWorldCurve = new();

    /// <summary>At or after the end of every other track.</summary>
    public float EndFrame;

    public float ShowNameEndFrame => ShowNameFrame + ShowNameDuration;

    public float FadeOutWorldEndFrame => FadeOutWorldFrame + FadeOutWorldDuration;

    public float FadeInSpaceEndFrame => FadeInSpaceFrame + FadeInSpaceDuration;

    public float FadeOutSpaceEndFrame => FadeOutSpaceFrame + FadeOutSpaceDuration;

    public float FadeInWorldEndFrame => FadeInWorldFrame + FadeInWorldDuration;
}
