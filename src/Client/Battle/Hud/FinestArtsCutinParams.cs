using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Tuning of a finest-arts cut-in: the name plate, the fades from the world into space and back, the camera path and
/// its return, the sequence and the colours of the space background (<see cref="SpaceCutinParams.FadeInSpaceObject"/>,
/// with the children "env_cylinder" and "env_cube"). The camera path is replaced at registration by the first camera
/// of the finest-arts motion set. Frames count from the cut-in's start.
/// </summary>
public class FinestArtsCutinParams : SpaceCutinParams
{
    public float ReturnCameraFrame;
    public float ReturnCameraDuration;
    public Curve ReturnCameraCurve = new();
    public Color BGColor;
    public Color BGAddColor;
    public Color BGLineColor1;
    public Color BGLineColor2;
    public float BGScroll;
    public float BGLineScroll1;
    public float BGLineScroll2;
    public Color EnvColor;

    public float ReturnCameraEndFrame => ReturnCameraFrame + ReturnCameraDuration;
}
