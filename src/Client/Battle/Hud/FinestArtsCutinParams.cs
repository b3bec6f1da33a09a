using Engine;

/// <summary>Tuning of a finest-arts cut-in; frames count from the cut-in's start.</summary>
public class FinestArtsCutinParams : Asset
{
    public float ShowNameFrame;

    /// <summary>Only sets <see cref="ShowNameEndFrame"/>: the plate leaves at <see cref="EndFrame"/> - 20.</summary>
    public float ShowNameDuration;
    public SceneObject ShowNameObject;
    public float FadeOutWorldFrame;
    public float FadeOutWorldDuration;
    public Curve FadeOutWorldCurve = new();
    public float FadeInSpaceFrame;
    public float FadeInSpaceDuration;
    public Curve FadeInSpaceCurve = new();

    /// <summary>The space background, with the children "env_cylinder" and "env_cube".</summary>
    public SceneObject FadeInSpaceObject;
    public float PlayCameraFrame;

    /// <summary>Replaced at registration by the first camera of the finest-arts motion set.</summary>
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
    public Color BGColor = Color.white;
    public Color BGAddColor = Color.clear;
    public Color BGLineColor1 = Color.white;
    public Color BGLineColor2 = Color.white;
    public float BGScroll;
    public float BGLineScroll1;
    public float BGLineScroll2;
    public Color EnvColor = Color.white;

    public float ShowNameEndFrame => ShowNameFrame + ShowNameDuration;

    public float FadeOutWorldEndFrame => FadeOutWorldFrame + FadeOutWorldDuration;

    public float FadeInSpaceEndFrame => FadeInSpaceFrame + FadeInSpaceDuration;

    public float FadeOutSpaceEndFrame => FadeOutSpaceFrame + FadeOutSpaceDuration;

    public float FadeInWorldEndFrame => FadeInWorldFrame + FadeInWorldDuration;

    public float ReturnCameraEndFrame => ReturnCameraFrame + ReturnCameraDuration;
}
