using Engine;

/// <summary>One grid cell: its tile (an empty name for none), its place and the wall pieces on its corners.</summary>
public class CityFormatCellRepresentation : CityFormatRepresentationAbstract
{
    public string Name { get; set; }

    public Vector3 Offset { get; set; }

    public Quaternion Rotation { get; set; }

    public float ScaleY { get; set; }

    public int Row { get; set; }

    public int Column { get; set; }

    public CityFormatCornerRepresentation[] Corner { get; set; }

    public Color[] VertexColors { get; set; }
}
