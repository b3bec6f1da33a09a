namespace Engine.Desktop.Window;

/// <summary>
/// Places the game's fixed portrait surface inside a window of any size: scaled to fit, centred, with bars on the
/// two spare sides. Converts window points to surface units (origin bottom left, y up).
/// </summary>
public readonly record struct SurfaceLayout
{
    public const int SurfaceWidth = 750;
    public const int SurfaceHeight = 1334;

    /// <summary>The letterboxed viewport in window pixels, origin bottom left as GL counts.</summary>
    public int ViewportX { get; init; }
    public int ViewportY { get; init; }
    public int ViewportWidth { get; init; }
    public int ViewportHeight { get; init; }

    /// <summary>Window pixels per window coordinate (above 1 on high-density displays).</summary>
    public float PixelDensity { get; init; }

    /// <summary>Window pixels per surface unit.</summary>
    public float Scale { get; init; }

    public int WindowPixelWidth { get; init; }
    public int WindowPixelHeight { get; init; }

    public static SurfaceLayout Fit(int windowPixelWidth, int windowPixelHeight, float pixelDensity)
    {
        var width = Math.Max(windowPixelWidth, 1);
        var height = Math.Max(windowPixelHeight, 1);
        var scale = Math.Min((float)width / SurfaceWidth, (float)height / SurfaceHeight);
        var viewportWidth = Math.Clamp((int)MathF.Round(SurfaceWidth * scale), 1, width);
        var viewportHeight = Math.Clamp((int)MathF.Round(SurfaceHeight * scale), 1, height);
        return new SurfaceLayout
        {
            ViewportX = (width - viewportWidth) / 2,
            ViewportY = (height - viewportHeight) / 2,
            ViewportWidth = viewportWidth,
            ViewportHeight = viewportHeight,
            PixelDensity = pixelDensity > 0f ? pixelDensity : 1f,
            Scale = scale,
            WindowPixelWidth = width,
            WindowPixelHeight = height,
        };
    }

    /// <summary>
    /// Maps a point in window coordinates (origin top left, y down, as the window system reports) to surface
    /// units with y up. Points on the bars fall outside 0..750 x 0..1334; callers decide whether to keep them.
    /// </summary>
    public (float x, float y) WindowToSurface(float windowX, float windowY)
    {
        var pixelX = windowX * PixelDensity;
        var pixelYFromBottom = WindowPixelHeight - windowY * PixelDensity;
        return ((pixelX - ViewportX) / Scale, (pixelYFromBottom - ViewportY) / Scale);
    }

    /// <summary>The inverse of <see cref="WindowToSurface"/>: a surface point in window coordinates.</summary>
    public (float x, float y) SurfaceToWindow(float surfaceX, float surfaceY)
    {
        var pixelX = surfaceX * Scale + ViewportX;
        var pixelYFromBottom = surfaceY * Scale + ViewportY;
        return (pixelX / PixelDensity, (WindowPixelHeight - pixelYFromBottom) / PixelDensity);
    }

    public bool Contains(float surfaceX, float surfaceY) =>
        surfaceX >= 0f && surfaceX <= SurfaceWidth && surfaceY >= 0f && surfaceY <= SurfaceHeight;

    /// <summary>Pointer units per inch, for gestures measured in millimetres: the display's dpi over the scale.</summary>
    public float SurfaceDpi(float displayDpi) => displayDpi * PixelDensity / Scale;
}
