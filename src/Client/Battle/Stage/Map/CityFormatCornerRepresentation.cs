using Engine;

/// <summary>The wall piece on one corner (0 to 3) of a cell; an empty name for none.</summary>
public class CityFormatCornerRepresentation : CityFormatRepresentationAbstract
{
    public string Name { get; set; }

    public Quaternion Rotation { get; set; }

    public int Number { get; set; }

    public int ObjectId { get; set; }

    public List<CityFormatEffectRepresentation> Effects { get; set; }
}
