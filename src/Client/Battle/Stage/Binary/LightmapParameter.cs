using Engine;

/// <summary>
/// The baked lighting of maps: per map its lightmaps and, per renderer, which lightmap it samples and where its
/// patch lies. The per-renderer settings are stored as one "LMAP" blob.
/// </summary>
public partial class LightmapParameter : Asset
{
    public MapSetting[] MapSettings;
}
