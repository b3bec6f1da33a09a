/// <summary>A named camera curve of a motion set, such as a boss's "appear_cam".</summary>
[Serializable]
public class MotionCharacterCameraParameter
{
    public string Name;
    public CameraCurveObject Curve;
}
