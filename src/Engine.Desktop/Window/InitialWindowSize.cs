namespace Engine.Desktop.Window;

/// <summary>Chooses the size a new window opens at: the surface's shape, as large as fits the usable display area.</summary>
public static class InitialWindowSize
{
    /// <summary>Leaves room for title bars and panels that the usable bounds do not always account for.</summary>
    private const float DisplayShare = 0.9f;
    private const int MinimumHeight = 320;

    public static (int width, int height) For(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0)
            return (SurfaceLayout.SurfaceWidth, SurfaceLayout.SurfaceHeight);
        var height = Math.Min(SurfaceLayout.SurfaceHeight, (int)(usableHeight * DisplayShare));
        var width = height * SurfaceLayout.SurfaceWidth / SurfaceLayout.SurfaceHeight;
        var widthLimit = (int)(usableWidth * DisplayShare);
        if (width > widthLimit)
        {
            width = widthLimit;
            height = width * SurfaceLayout.SurfaceHeight / SurfaceLayout.SurfaceWidth;
        }
        height = Math.Max(height, MinimumHeight);
        width = Math.Max(width, MinimumHeight * SurfaceLayout.SurfaceWidth / SurfaceLayout.SurfaceHeight);
        return (width, height);
    }
}
