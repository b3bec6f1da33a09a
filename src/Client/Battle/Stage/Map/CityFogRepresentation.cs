using Engine;

/// <summary>The fog of a city as read.</summary>
public class CityFogRepresentation
{
    public bool Fog { get; set; }

    public Color FogColor { get; set; }

    public FogCurve FogMode { get; set; }

    public float FogDensity { get; set; }
}
