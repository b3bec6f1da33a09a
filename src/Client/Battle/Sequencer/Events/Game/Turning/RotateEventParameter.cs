/// <summary>
/// Holds what RotateEvent needs for a turn: the signed angle and the easing curve, beside the
/// timing it inherits. RotateEvent reads the angle once on entering but the curve on each step.
/// </summary>
[Serializable]
public class RotateEventParameter : BasicEventParmaeter
{
    public enum eEaseType
    {
        Linear = 0,
        InCubic = 1,
        OutCubic = 2,
    }

    /// <summary>Yaw to add in degrees; the sign gives the direction.</summary>
    public float angle;
    public eEaseType easeType;

    public float Angle
    {
        get => angle;
        set => angle = value;
    }
    public eEaseType EaseType
    {
        get => easeType;
        set => easeType = value;
    }

    public override string Category => "Locomotor";
}

public sealed class RotateEventParameterContainer : SequencerParameterContainer<RotateEventParameter> { }
