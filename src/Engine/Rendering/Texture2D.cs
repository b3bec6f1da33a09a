namespace Engine;

/// <summary>
/// A texture with its RGBA pixels readable, rows from the bottom up. Pixel writes take effect on the device after
/// <see cref="Apply"/>, which bumps the upload version. A texture decoded from a picture lets go of its pixels once
/// the device holds them, and decodes them again from that picture when they are next read or written.
/// </summary>
public sealed class Texture2D : Texture
{
    /// <summary>One white pixel: what a picture without a texture of its own samples.</summary>
    public static Texture2D whiteTexture => UI.WhiteTexture.instance;

    // Textures smaller than this keep their pixels: letting them go saves next to nothing.
    internal const int FewestPixelsLetGo = 64 * 64;

    // Null while the pixels are let go; the source then makes them again.
    internal Color32[]? pixels;

    // Makes the pixels again as they were decoded, while nothing has written to them since; null for a texture
    // whose pixels exist only here.
    private Func<Color32[]>? source;

    // The rectangle changed since the device last took it, when only parts were marked; a whole change empties it.
    private int changedLeft = int.MaxValue;
    private int changedRight = -1;
    private int changedFrom = int.MaxValue;
    private int changedTo = -1;
    private bool wholeChanged = true;

    public Texture2D(int width, int height, bool mipChain = false)
        : base(width, height)
    {
        pixels = new Color32[width * height];
        this.mipChain = mipChain;
        BumpPixels();
    }

    /// <summary>Grows with every change to the pixels (not to the sampling), so the device knows when to send them.</summary>
    internal int pixelsVersion { get; private set; }

    /// <summary>Whether the device builds mipmaps when it uploads.</summary>
    public bool mipChain { get; }

    /// <summary>The pixels, row by row from the bottom; writing into them needs <see cref="Apply"/> afterwards.</summary>
    public Span<Color32> pixelData => Owned();

    /// <summary>The pixels for reading only: they stay those of the picture they were decoded from.</summary>
    internal ReadOnlySpan<Color32> pixelsToRead => Held();

    /// <summary>Replaces all pixels; the array must hold width x height entries.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> values)
    {
        if (values.Length != width * height)
            throw new ArgumentException($"Expected {width * height} pixels, got {values.Length}.", nameof(values));
        // Every pixel is written, so pixels let go need not be decoded first.
        source = null;
        pixels ??= new Color32[width * height];
        values.CopyTo(pixels);
    }

    public void SetPixel(int x, int y, Color color) => Owned()[Index(x, y)] = color;

    /// <summary>
    /// Lets the pixels be decoded again from their picture by <paramref name="decode"/> (width x height of them, as
    /// they stand now) after the device has taken them.
    /// </summary>
    internal void DecodableBy(Func<Color32[]> decode) => source = decode;

    /// <summary>
    /// For the device once it holds the whole image: a texture whose pixels can be decoded again lets go of them
    /// until they are next read or written.
    /// </summary>
    internal void LetGoOfPixels()
    {
        if (source is not null && width * height >= FewestPixelsLetGo)
            pixels = null;
    }

    // The pixels, decoded again when they were let go.
    private Color32[] Held()
    {
        if (pixels is not null)
            return pixels;
        var decoded = source!();
        if (decoded.Length != width * height)
            throw new InvalidOperationException(
                $"The picture of {name} decodes to {decoded.Length} pixels, not {width} x {height}."
            );
        return pixels = decoded;
    }

    // The pixels for a caller that may write into them: from then on they are this texture's own, kept in memory.
    private Color32[] Owned()
    {
        var held = Held();
        source = null;
        return held;
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(newWidth),
                $"A texture must be at least 1 x 1, not {newWidth} x {newHeight}."
            );
        width = newWidth;
        height = newHeight;
        pixels = new Color32[newWidth * newHeight];
        source = null;
        wholeChanged = true;
    }

    /// <summary>Marks the pixels changed so the device uploads them before the texture is next drawn.</summary>
    public void Apply()
    {
        wholeChanged = true;
        BumpPixels();
    }

    /// <summary>
    /// Marks only the rows [<paramref name="firstRow"/>, <paramref name="firstRow"/> + <paramref name="rowCount"/>)
    /// changed (rows counted from the bottom): the device then uploads those rows alone, which for a large texture
    /// that grows a little at a time is far less than the whole.
    /// </summary>
    public void Apply(int firstRow, int rowCount)
    {
        if (firstRow < 0 || rowCount <= 0 || firstRow + rowCount > height)
            throw new ArgumentOutOfRangeException(
                nameof(firstRow),
                $"Rows {firstRow} to {firstRow + rowCount - 1} are outside the {height} rows of the texture."
            );
        Mark(0, firstRow, width, rowCount);
    }

    /// <summary>
    /// Marks only the rectangle of <paramref name="regionWidth"/> x <paramref name="regionHeight"/> pixels from
    /// (<paramref name="x"/>, <paramref name="y"/>) changed (rows counted from the bottom): the device then uploads
    /// that part alone. Parts marked before the device takes them add up to the rectangle around them all.
    /// </summary>
    public void Apply(int x, int y, int regionWidth, int regionHeight)
    {
        if (
            x < 0
            || y < 0
            || regionWidth <= 0
            || regionHeight <= 0
            || x + regionWidth > width
            || y + regionHeight > height
        )
            throw new ArgumentOutOfRangeException(
                nameof(x),
                $"The {regionWidth} x {regionHeight} pixels from ({x}, {y}) are outside the {width} x {height} texture."
            );
        Mark(x, y, regionWidth, regionHeight);
    }

    private void Mark(int x, int y, int regionWidth, int regionHeight)
    {
        changedLeft = Math.Min(changedLeft, x);
        changedRight = Math.Max(changedRight, x + regionWidth - 1);
        changedFrom = Math.Min(changedFrom, y);
        changedTo = Math.Max(changedTo, y + regionHeight - 1);
        BumpPixels();
    }

    private void BumpPixels()
    {
        pixelsVersion++;
        BumpVersion();
    }

    /// <summary>
    /// For the device at upload: true with the rectangle around the parts marked since it last asked, false with the
    /// whole image when it is to be uploaded whole. Either way the changes count as taken.
    /// </summary>
    public bool TakeChangedRegion(out int x, out int y, out int regionWidth, out int regionHeight)
    {
        var partsOnly = !wholeChanged && changedTo >= changedFrom;
        x = partsOnly ? changedLeft : 0;
        y = partsOnly ? changedFrom : 0;
        regionWidth = partsOnly ? changedRight - changedLeft + 1 : width;
        regionHeight = partsOnly ? changedTo - changedFrom + 1 : height;
        wholeChanged = false;
        changedLeft = changedFrom = int.MaxValue;
        changedRight = changedTo = -1;
        return partsOnly;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {width} x {height} texture.");
        return y * width + x;
    }
}
