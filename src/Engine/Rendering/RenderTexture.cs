namespace Engine;

/// <summary>
/// A texture the device draws into, with an optional depth buffer. Its pixels live only on the device. Its colour is
/// 8-bit RGBA, or one 32-bit float channel (<see cref="RenderTextureFormat.RFloat"/>) for values such as depths that
/// eight bits would band.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> FreeTemporaries = [];

    public RenderTexture(
        int width,
        int height,
        bool hasDepth = true,
        RenderTextureFormat format = RenderTextureFormat.ARGB32
    )
        : base(width, height)
    {
        if (!IsColorFormat(format))
            throw new ArgumentException($"A render texture's colour cannot be {format}.", nameof(format));
        this.hasDepth = hasDepth;
        this.format = format;
        BumpVersion();
    }

    public bool hasDepth { get; }

    /// <summary>The colour's pixel format: <see cref="RenderTextureFormat.ARGB32"/> or <see cref="RenderTextureFormat.RFloat"/>.</summary>
    public RenderTextureFormat format { get; }

    /// <summary>Whether the colour holds one float channel rather than four 8-bit ones.</summary>
    public bool isFloat => format == RenderTextureFormat.RFloat;

    /// <summary>The colour formats a render texture may have.</summary>
    public static bool IsColorFormat(RenderTextureFormat format) =>
        format is RenderTextureFormat.ARGB32 or RenderTextureFormat.Default or RenderTextureFormat.RFloat;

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
    public static RenderTexture GetTemporary(
        int width,
        int height,
        bool hasDepth = true,
        RenderTextureFormat format = RenderTextureFormat.ARGB32
    )
    {
        var index = FreeTemporaries.FindIndex(t =>
            t.width == width && t.height == height && t.hasDepth == hasDepth && t.format == format
        );
        if (index < 0)
            return new RenderTexture(width, height, hasDepth, format) { name = "Temporary" };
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
