using Engine;

/// <summary>The fog of one map, copied into the engine's fog when the map becomes the visible one.</summary>
public class MapFogSettingComponent : Behaviour
{
    public bool Fog;
    public Color FogColor;
    public FogCurve FogMode;
    public float FogDensity;

    /// <summary>Copies an authored fog record; without one nothing changes.</summary>
    public void Setup(CityFormatFogRepresentation conf)
    {
        if (conf == null)
            return;
        Fog = conf.Fog;
        FogColor = conf.FogColor;
        FogMode = conf.FogMode;
        FogDensity = conf.FogDensity;
    }

    /// <summary>Makes this the engine's fog.</summary>
    public void Apply()
    {
        WorldLighting.fog = Fog;
        WorldLighting.fogColor = FogColor;
        WorldLighting.fogCurve = FogMode;
        WorldLighting.fogDensity = FogDensity;
    }
}
