/*
 * Carries the motion state, blending, speed and end settings that AnimationEvent applies when
 * entered.
 */
using BinaryUtils;

[Serializable]
public class AnimationEventParameter : BasicEventParmaeter
{
    public bool isApplyRootMotion;
    public string stateName;

    /// <summary>Length of the motion in frames; with a duration it fits the play speed to the event.</summary>
    public float actualMotionLength;
    /// <summary>
    /// True ends the event after its duration in frames; false lasts for the playing motion's own
    /// time.
    /// </summary>
    public bool isDurationEnd;
    /// <summary>
    /// Copied to IsPreventIdle on enter and cleared on exit, except for the win_loop state.
    /// </summary>
    public bool preventIdle;
    /// <summary>
    /// Replaces the locomotor's scale while the event runs; it is not multiplied with it.
    /// </summary>
    public MyVector3 rootMotionScale = new(1f, 1f, 1f);
    public int brendFrame;
    public int beginFrame;

    public bool IsApplyRootMotion
    {
        get => isApplyRootMotion;
        set => isApplyRootMotion = value;
    }
    public string StateName
    {
        get => stateName;
        set => stateName = value;
    }
    public float ActualMotionLength
    {
        get => actualMotionLength;
        set => actualMotionLength = value;
    }
    public bool IsDurationEnd
    {
        get => isDurationEnd;
        set => isDurationEnd = value;
    }
    public bool PreventIdle
    {
        get => preventIdle;
        set => preventIdle = value;
    }
    public MyVector3 RootMotionScale
    {
        get => rootMotionScale;
        set => rootMotionScale = value;
    }
    public int BrendFrame
    {
        get => brendFrame;
        set => brendFrame = value;
    }
    public int BeginFrame
    {
        get => beginFrame;
        set => beginFrame = value;
    }

    public override string Category => "Animation";
}

/// <summary>
/// The tree converter looks this up as the record's class name plus "Container", so the two names
/// must stay in step.
/// </summary>
public sealed class AnimationEventParameterContainer : SequencerParameterContainer<AnimationEventParameter> { }
