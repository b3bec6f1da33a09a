namespace Engine;

/// <summary>
/// The game's screen: a fixed 750 x 1334 portrait surface with y up, whatever the window. <see cref="dpi"/> is in
/// surface units per inch and never zero, so gestures measured in millimetres work on any display.
/// </summary>
public static class Screen
{
    /// <summary>The surface width the game lays out for.</summary>
    public const int SurfaceWidth = 750;

    /// <summary>The surface height the game lays out for.</summary>
    public const int SurfaceHeight = 1334;

    /// <summary>A phone-like density used until the platform reports one: a 750-unit-wide screen about 2.5 inches across.</summary>
    public const float DefaultDpi = 326f;

    [KeptAcrossHosts("the display's, set by the platform")]
    private static float dotsPerInch = DefaultDpi;

    public static int width => SurfaceWidth;

    public static int height => SurfaceHeight;

    /// <summary>Surface units per inch; set by the platform from the display and the window's scale.</summary>
    public static float dpi
    {
        get => dotsPerInch;
        set => dotsPerInch = value > 0f && float.IsFinite(value) ? value : DefaultDpi;
    }

    /// <summary>The surface as a rectangle from (0, 0).</summary>
    public static Rect safeArea => new(0f, 0f, SurfaceWidth, SurfaceHeight);
}
