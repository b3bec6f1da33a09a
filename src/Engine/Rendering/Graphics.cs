namespace Engine;

/// <summary>The graphics device in use. Without a window it is a device that keeps nothing and draws nothing.</summary>
public static class Graphics
{
    private static IGraphicsDevice current = new NullGraphicsDevice();

    /// <summary>The device draws go through; the platform sets it before the first frame.</summary>
    public static IGraphicsDevice device
    {
        get => current;
        set => current = value ?? new NullGraphicsDevice();
    }

    /// <summary>True when a real device is attached (a window, or an off-screen context).</summary>
    public static bool hasDevice => current is not NullGraphicsDevice;
}
