namespace Engine;

/// <summary>A texture of some kind: its size and how it is sampled.</summary>
public abstract class Texture : GraphicsResource
{
    private FilterMode filter = FilterMode.Bilinear;
    private WrapMode wrap = WrapMode.Clamp;

    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(width),
                $"A texture must be at least 1 x 1, not {width} x {height}."
            );
        this.width = width;
        this.height = height;
    }

    public int width { get; protected set; }

    public int height { get; protected set; }

    /// <summary>Changing the filter counts as a change to upload.</summary>
    public FilterMode filterMode
    {
        get => filter;
        set
        {
            if (filter == value)
                return;
            filter = value;
            BumpVersion();
        }
    }

    public WrapMode wrapMode
    {
        get => wrap;
        set
        {
            if (wrap == value)
                return;
            wrap = value;
            BumpVersion();
        }
    }

    /// <summary>The size of one texel in UV units (1/width, 1/height).</summary>
    public Vector2 texelSize => new(1f / width, 1f / height);
}
