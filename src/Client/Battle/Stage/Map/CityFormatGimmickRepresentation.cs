using Engine;

/// <summary>A stage gimmick as authored: its model, collider, affordance name and the affordance's parameter object.</summary>
public class CityFormatGimmickRepresentation : CityFormatObjectRepresentation
{
    public enum EColliderType
    {
        Box = 0,
        Sphere = 1,
        None = 2,
    }

    public string Model { get; set; }

    public EColliderType Type { get; set; }

    public Vector3 Size { get; set; }

    public string Affordance { get; set; }

    public object Parameter { get; set; }
}
