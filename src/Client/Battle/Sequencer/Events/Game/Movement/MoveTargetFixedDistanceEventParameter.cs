/// <summary>
/// Holds the settings from which MoveTargetFixedDistanceEvent works out its destination and pace;
/// the properties pass values straight to the fields without range checks.
/// </summary>
[Serializable]
public class MoveTargetFixedDistanceEventParameter : BasicEventParmaeter
{
    /// <summary>
    /// Used as entered only when Duration is below 1; otherwise the event overwrites it at enter.
    /// </summary>
    public float speed;
    public float distance;

    /// <summary>Yaw in degrees that turns the destination around the centre.</summary>
    public int angle;
    public bool targetIsCenter;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }
    public float Distance
    {
        get => distance;
        set => distance = value;
    }
    public int Angle
    {
        get => angle;
        set => angle = value;
    }
    public bool TargetIsCenter
    {
        get => targetIsCenter;
        set => targetIsCenter = value;
    }

    public override string Category => "Locomotor";
}

public sealed class MoveTargetFixedDistanceEventParameterContainer
    : SequencerParameterContainer<MoveTargetFixedDistanceEventParameter> { }
