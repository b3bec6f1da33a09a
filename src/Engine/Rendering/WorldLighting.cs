namespace Engine;

/// <summary>
/// Scene-wide lighting and fog. World shaders multiply their colour by <see cref="ambientLight"/>; characters opt
/// out of it, so darkening the scene for a scene change leaves the cast lit.
/// </summary>
public static class WorldLighting
{
    /// <summary>The colour of ambient light from above.</summary>
    public static Color ambientSkyColor { get; set; } = Color.white;

    /// <summary>The ambient light world shaders are darkened by; the sky colour under another name.</summary>
    public static Color ambientLight
    {
        get => ambientSkyColor;
        set => ambientSkyColor = value;
    }

    public static bool fog { get; set; }

    public static FogCurve fogCurve { get; set; } = FogCurve.Linear;

    public static Color fogColor { get; set; } = Color.gray;

    /// <summary>Where linear fog begins, in world units from the camera.</summary>
    public static float fogStartDistance { get; set; }

    /// <summary>Where linear fog is complete.</summary>
    public static float fogEndDistance { get; set; } = 300f;

    /// <summary>How fast exponential fog thickens.</summary>
    public static float fogDensity { get; set; } = 0.01f;

    /// <summary>Back to a clear, white-lit world without fog.</summary>
    internal static void Reset()
    {
        ambientSkyColor = Color.white;
        fog = false;
        fogCurve = FogCurve.Linear;
        fogColor = Color.gray;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        fogDensity = 0.01f;
    }

    /// <summary>How much of the fog colour a point at <paramref name="distance"/> takes, from 0 (none) to 1.</summary>
    public static float FogAmount(float distance)
    {
        if (!fog)
            return 0f;
        return fogCurve switch
        {
            FogCurve.Linear => Mathf.Clamp01(
                (distance - fogStartDistance) / MathF.Max(fogEndDistance - fogStartDistance, 1e-5f)
            ),
            FogCurve.Exponential => 1f - MathF.Exp(-fogDensity * distance),
            _ => 1f - MathF.Exp(-(fogDensity * distance) * (fogDensity * distance)),
        };
    }
}
