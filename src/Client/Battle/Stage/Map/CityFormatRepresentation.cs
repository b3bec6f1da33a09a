/// <summary>One map section as authored: its layers by number, fog and areas.</summary>
public class CityFormatRepresentation : CityFormatRepresentationAbstract
{
    /// <summary>The edge of a grid cell in world units.</summary>
    public const int CellCize = 6;

    public string Name { get; set; }

    public string TipName { get; set; }

    public CityFormatFogRepresentation Fog { get; set; }

    public CityFormatAreaRepresentation[] AreaList { get; set; }

    public OrderedDictionary<int, CityFormatLayerRepresentation> Layer { get; set; }
}
