using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Tuning of a finest-arts cut-in: the name plate, the fades from the world into space and back, the camera path and
/// its return, the sequence and the colours of the space background (<see cref="FadeInSpaceObject"/>, with the
/// children "env_cylinder" and "env_cube"). The camera path is replaced at registration by the first camera of the
/// finest-arts motion set. Frames count from the cut-in's start.
/// </summary>
public class FinestArtsCutinParams : Asset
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
    public float ReturnCameraFrame;
    public float ReturnCameraDuration;
    public Curve ReturnCameraCurve = new();

    /// <summary>At or after the end of every other track.</summary>
    public float EndFrame;
    public Color BGColor;
    public Color BGAddColor;
    public Color BGLineColor1;
    public Color BGLineColor2;
    public float BGScroll;
    public float BGLineScroll1;
    public float BGLineScroll2;
    public Color EnvColor;

    public float ShowNameEndFrame => ShowNameFrame + ShowNameDuration;

    public float FadeOutWorldEndFrame => FadeOutWorldFrame + FadeOutWorldDuration;

    public float FadeInSpaceEndFrame => FadeInSpaceFrame + FadeInSpaceDuration;

    public float FadeOutSpaceEndFrame => FadeOutSpaceFrame + FadeOutSpaceDuration;

    public float FadeInWorldEndFrame => FadeInWorldFrame + FadeInWorldDuration;

    public float ReturnCameraEndFrame => ReturnCameraFrame + ReturnCameraDuration;
}
