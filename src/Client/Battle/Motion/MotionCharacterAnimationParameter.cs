using Engine;

/// <summary>One motion of a motion set.</summary>
[Serializable]
public class MotionCharacterAnimationParameter
{
    public string Name;
    public AnimationClip Clip;
    public bool ApplyRootMotion;
    public bool ApplyRootRotation;
    public bool IsLoop;
}
