namespace Engine.Desktop.Window;

/// <summary>How the desktop window is opened.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "";

    /// <summary>
    /// Draw without a display: the window exists only as an off-screen GL surface of exactly the surface's size,
    /// so pictures read back from it are the surface itself.
    /// </summary>
    public bool Offscreen { get; init; }
}
