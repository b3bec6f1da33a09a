namespace Engine.UI;

/// <summary>
/// The surface the UI is laid out on, in surface units (y up, as input reports positions), and how many real
/// pixels each unit takes when drawn. Both follow the engine's screen and graphics device unless set.
/// </summary>
public static class UIScreen
{
    static Vector2? sizeOverride;
    static float? scaleOverride;

    /// <summary>The surface size in units; set it to lay out for another size (tests do).</summary>
    public static Vector2 size
    {
        get => sizeOverride ?? new Vector2(Screen.width, Screen.height);
        set => sizeOverride = value;
    }

    /// <summary>
    /// Real pixels per surface unit: text is rasterised at this scale so that it stays sharp in any window. It is
    /// the device's drawn width over the surface width unless set.
    /// </summary>
    public static float pixelScale
    {
        get
        {
            if (scaleOverride is { } scale)
                return scale;
            var width = size.x;
            return Graphics.hasDevice && width > 0f && Graphics.device.surfaceWidth > 0
                ? Graphics.device.surfaceWidth / width
                : 1f;
        }
        set => scaleOverride = value;
    }

    /// <summary>Returns both values to following the screen and the device.</summary>
    public static void Follow()
    {
        sizeOverride = null;
        scaleOverride = null;
    }
}
