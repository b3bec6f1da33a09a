[Serializable]
public class LocomotorEventParameter : BasicEventParmaeter
{
    /// <summary>Yaw in degrees added to the owner's facing at enter.</summary>
    public float direction;
    public float speed;

    /// <summary>Added to the magnitude once per step, not scaled by time.</summary>
    public float accel;
    public bool preserveDirection;

    public float Direction
    {
        get => direction;
        set => direction = value;
    }
    public float Speed
    {
        get => speed;
        set => speed = value;
    }
    public float Accel
    {
        get => accel;
        set => accel = value;
    }
    public bool PreserveDirection
    {
        get => preserveDirection;
        set => preserveDirection = value;
    }

    public override string Category => "Locomotor";
}

public sealed class LocomotorEventParameterContainer : SequencerParameterContainer<LocomotorEventParameter> { }
