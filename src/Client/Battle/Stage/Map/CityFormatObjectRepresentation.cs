using Engine;

/// <summary>A placed object as authored; its rotation is Euler angles in degrees.</summary>
public class CityFormatObjectRepresentation : CityFormatRepresentationAbstract
{
    public string Name { get; set; }

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; }

    public int ObjectId { get; set; }

    public List<CityFormatEffectRepresentation> Effects { get; set; }
}
