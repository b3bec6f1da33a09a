using Engine;

/// <summary>A culling volume as authored, with the ids of the objects it hides.</summary>
public class CityFormatCullingRepresentation : CityFormatObjectRepresentation
{
    public CityFormatGimmickRepresentation.EColliderType Type { get; set; }

    public Vector3 Size { get; set; }

    public int[] ObjectIds { get; set; }
}
