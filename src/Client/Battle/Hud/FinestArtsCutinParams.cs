using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Tuning of a finest-arts cut-in: the shared tracks, the camera's return and the colours of the space background
/// (<see cref="CutinTimingParams.FadeInSpaceObject"/>, with the children "env_cylinder" and "env_cube"). The camera
/// path is replaced at registration by the first camera of the finest-arts motion set.
/// </summary>
public class FinestArtsCutinParams : CutinTimingParams
{
    public float ReturnCameraFrame;
    public float ReturnCameraDuration;
    public Curve ReturnCameraCurve = new();
    public Color BGColor = Color.white;
    public Color BGAddColor = Color.clear;
    public Color BGLineColor1 = Color.white;
    public Color BGLineColor2 = Color.white;
    public float BGScroll;
    public float BGLineScroll1;
    public float BGLineScroll2;
    public Color EnvColor = Color.white;

    public float ReturnCameraEndFrame => ReturnCameraFrame + ReturnCameraDuration;
}
