/// <summary>One city as read.</summary>
public class CityRepresentation
{
    public string Name { get; set; }

    public int Column { get; set; }

    public int Row { get; set; }

    public CityFogRepresentation Fog { get; set; }

    /// <summary>
    /// Null until assigned, as is Layers: no initialiser gives either an empty array to loop over.
    /// </summary>
    public CityAreaRepresentation[] Areas { get; set; }

    public CityLayerRepresentation[] Layers { get; set; }
}
