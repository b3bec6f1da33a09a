using Engine;

/// <summary>The fog of an authored section.</summary>
public class CityFormatFogRepresentation : CityFormatRepresentationAbstract
{
    public bool Fog { get; set; }

    public Color FogColor { get; set; }

    public FogCurve FogMode { get; set; }

    public float FogDensity { get; set; }
}
