using Engine;

/// <summary>A collider volume as authored.</summary>
public class CityFormatColliderRepresentation : CityFormatObjectRepresentation
{
    public CityFormatGimmickRepresentation.EColliderType Type { get; set; }

    public Vector3 Size { get; set; }
}
