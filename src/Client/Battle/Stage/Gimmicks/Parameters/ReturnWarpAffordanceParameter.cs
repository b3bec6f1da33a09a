using Engine;

/// <summary>The parameters of the gimmick that sends the party back to a point.</summary>
[Serializable]
public class ReturnWarpAffordanceParameter : GimmickAffordanceParameter
{
    public Vector3 position;
    public float angle;

    public Vector3 Position
    {
        get => position;
        set => position = value;
    }

    public float Angle
    {
        get => angle;
        set => angle = value;
    }
}
