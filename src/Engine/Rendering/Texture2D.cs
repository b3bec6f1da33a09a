namespace Engine;

/// <summary>
/// A texture with its RGBA pixels kept readable in memory, rows from the bottom up. Pixel writes take effect on
/// the device after <see cref="Apply"/>, which bumps the upload version.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] pixels;

    // The rows written since the device last took them: none, a band, or all of them.
    private int changedFirst;
    private int changedEnd;
    private bool changedAll = true;

    public Texture2D(int width, int height, bool mipChain = false)
        : base(width, height)
    {
        pixels = new Color32[width * height];
        this.mipChain = mipChain;
        BumpVersion();
    }

    /// <summary>Whether the device builds mipmaps when it uploads.</summary>
    public bool mipChain { get; }

    /// <summary>The pixels, row by row from the bottom; writing into them needs <see cref="Apply"/> afterwards.</summary>
    public Span<Color32> pixelData => pixels;

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>Replaces all pixels; the array must hold width x height entries.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> values)
    {
        if (values.Length != pixels.Length)
            throw new ArgumentException($"Expected {pixels.Length} pixels, got {values.Length}.", nameof(values));
        values.CopyTo(pixels);
    }

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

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
        changedAll = true;
    }

    /// <summary>Marks the pixels changed so the device uploads them before the texture is next drawn.</summary>
    public void Apply()
    {
        changedAll = true;
        BumpVersion();
    }

    /// <summary>
    /// Marks only <paramref name="count"/> rows from <paramref name="first"/> (counted from the bottom) changed, so
    /// the device uploads that band rather than the whole image.
    /// </summary>
    public void ApplyRows(int first, int count)
    {
        if (first < 0 || count < 0 || first + count > height)
            throw new ArgumentOutOfRangeException(
                nameof(first),
                $"Rows {first} to {first + count} are outside the {width} x {height} texture."
            );
        if (count == 0)
            return;
        if (changedEnd > changedFirst)
        {
            changedFirst = Math.Min(changedFirst, first);
            changedEnd = Math.Max(changedEnd, first + count);
        }
        else
            (changedFirst, changedEnd) = (first, first + count);
        BumpVersion();
    }

    /// <summary>
    /// For the device: the band of rows written since its last call, or false when the whole image must go up (it
    /// is new, resized or applied whole). The band is forgotten either way; an empty band means no pixel changed.
    /// </summary>
    public bool TakeChangedRows(out int first, out int count)
    {
        first = changedFirst;
        count = changedEnd - changedFirst;
        var partial = !changedAll;
        changedAll = false;
        changedFirst = changedEnd = 0;
        return partial;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {width} x {height} texture.");
        return y * width + x;
    }
}
