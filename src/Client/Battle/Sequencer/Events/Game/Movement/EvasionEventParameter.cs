/*
 * Holds the settings of one evasion as plain serializable data: the kind of move, its speed and
 * slowdown, the animation and particle names, a root motion scale and some frame numbers. Nothing
 * is computed or checked here. Each property reads and writes the public field behind it, so a
 * change made through one is seen through the other.
 */
using BinaryUtils;

[Serializable]
public class EvasionEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// The numbers are written out, so a member inserted between others does not shift them; 0,
    /// flick, is what a new record holds.
    /// </summary>
    public enum eMoveType
    {
        flick = 0,
        front = 1,
        back = 2,
        left = 3,
        right = 4,
        randLR = 5,
    }

    public string animStateName = "Evasion";
    public string particleName;
    public eMoveType moveType;
    public float speed;

    /// <summary>Speed change per frame; its sign is forced against the speed.</summary>
    public float decel;
    public int stiffDuration;
    public string nextSequencerName;
    public float actualMotionLength;
    /// <summary>
    /// Created with the record, so a new one has its own scale object instead of null.
    /// </summary>
    public MyVector3 rootMotionScale = new();
    public int endJustTimingFrame;

    public string AnimStateName
    {
        get => animStateName;
        set => animStateName = value;
    }
    public string ParticleName
    {
        get => particleName;
        set => particleName = value;
    }
    public eMoveType MoveType
    {
        get => moveType;
        set => moveType = value;
    }
    public float Speed
    {
        get => speed;
        set => speed = value;
    }
    public float Decel
    {
        get => decel;
        set => decel = value;
    }
    public int StiffDuration
    {
        get => stiffDuration;
        set => stiffDuration = value;
    }
    public string NextSequencerName
    {
        get => nextSequencerName;
        set => nextSequencerName = value;
    }
    public float ActualMotionLength
    {
        get => actualMotionLength;
        set => actualMotionLength = value;
    }
    public MyVector3 RootMotionScale
    {
        get => rootMotionScale;
        set => rootMotionScale = value;
    }
    public int EndJustTimingFrame
    {
        get => endJustTimingFrame;
        set => endJustTimingFrame = value;
    }

    public override string Category => "Locomotor";
}

public sealed class EvasionEventParameterContainer : SequencerParameterContainer<EvasionEventParameter> { }
