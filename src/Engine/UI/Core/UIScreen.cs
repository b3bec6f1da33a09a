namespace Engine.UI;

/// <summary>
/// The surface the UI is laid out on, in its own pixels (y up), and how many window pixels each of them takes;
/// the window sets both.
/// </summary>
public static class UIScreen
{
    /// <summary>The surface size in pixels.</summary>
    public static Vector2 size { get; set; } = new(750f, 1334f);

    /// <summary>Window pixels per surface pixel: text is rasterised at this scale so that it stays sharp.</summary>
    public static float pixelScale { get; set; } = 1f;
}
