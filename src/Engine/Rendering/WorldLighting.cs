namespace Engine;

/// <summary>Scene-wide lighting settings.</summary>
public static class WorldLighting
{
    /// <summary>The colour of ambient light from above.</summary>
    public static Color ambientSkyColor { get; set; } = Color.white;
}
