using Engine;

/// <summary>An area of a section as authored.</summary>
public class CityFormatAreaRepresentation : CityFormatObjectRepresentation
{
    public CityFormatGimmickRepresentation.EColliderType Type { get; set; }

    public Vector3 Size { get; set; }
}
