/// <summary>An eye and a mouth expression, from a frame of the motion on.</summary>
[Serializable]
public class MotionCharacterFacialSetParameter
{
    public int Frame;
    public FacialComponent.EEyeType EyeType;
    public FacialComponent.EMouthType MouthType;
}
