using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// One motion as its owner registers it with a driver. The playable driver reads the clip, the name, the loop flag
/// and the two root flags; the rest is carried for drivers that play <see cref="MotionClip"/>s.
/// </summary>
public class MotionState
{
    public MotionClip clip;
    public AnimationClip animationClip;
    public bool use_root_motionclip;
    public bool use_root_rotation;
    public string name;
    public bool is_looping;
    public float time;
    public int frame;
    public bool linear;
    public float speed = 1f;
    public float weight = 1f;
    public MotionWrapMode wrapMode;
}
