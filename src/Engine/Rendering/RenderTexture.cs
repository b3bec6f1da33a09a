namespace Engine;

/// <summary>A texture the device draws into, with an optional depth buffer. Its pixels live only on the device.</summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> FreeTemporaries = [];

    public RenderTexture(int width, int height, bool hasDepth = true)
        : base(width, height)
    {
        this.hasDepth = hasDepth;
        BumpVersion();
    }

    public bool hasDepth { get; }

    private bool readableDepth;
    private DepthView? depthView;

    /// <summary>Keeps depth in a texture that shaders can sample through <see cref="depthTexture"/>; needs a depth buffer.</summary>
    public bool depthReadable
    {
        get => readableDepth;
        set
        {
            if (readableDepth == value)
                return;
            if (value && !hasDepth)
                throw new InvalidOperationException("A render texture without depth has no depth to read.");
            readableDepth = value;
            BumpVersion();
        }
    }

    /// <summary>The depth buffer as a texture (0 near, 1 far), for shaders; set <see cref="depthReadable"/> first.</summary>
    public Texture depthTexture => depthView ??= new DepthView(this);

    /// <summary>A render texture from a pool; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, bool hasDepth = true)
    {
        var index = FreeTemporaries.FindIndex(t => t.width == width && t.height == height && t.hasDepth == hasDepth);
        if (index < 0)
            return new RenderTexture(width, height, hasDepth) { name = "Temporary" };
        var found = FreeTemporaries[index];
        FreeTemporaries.RemoveAt(index);
        return found;
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture && !FreeTemporaries.Contains(texture!))
            FreeTemporaries.Add(texture!);
    }

    /// <summary>Drops what the device's buffers hold: the device makes them anew, at the same size, before the next use.</summary>
    public void Release() => BumpVersion();

    /// <summary>Changes the size; the device recreates its buffers before the next use.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height)
            return;
        if (newWidth <= 0 || newHeight <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(newWidth),
                $"A texture must be at least 1 x 1, not {newWidth} x {newHeight}."
            );
        width = newWidth;
        height = newHeight;
        depthView?.Follow();
        BumpVersion();
    }
}
