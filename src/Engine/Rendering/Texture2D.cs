namespace Engine;

/// <summary>
/// A texture with its RGBA pixels kept readable in memory, rows from the bottom up. Pixel writes take effect on
/// the device after <see cref="Apply"/>, which bumps the upload version.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] pixels;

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

    /// <summary>Samples with bilinear filtering at UV coordinates, clamped to the edge.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = Mathf.Clamp(u * width - 0.5f, 0f, width - 1);
        var y = Mathf.Clamp(v * height - 0.5f, 0f, height - 1);
        var x0 = (int)x;
        var y0 = (int)y;
        var x1 = Math.Min(x0 + 1, width - 1);
        var y1 = Math.Min(y0 + 1, height - 1);
        var bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x1, y0), x - x0);
        var top = Color.Lerp(GetPixel(x0, y1), GetPixel(x1, y1), x - x0);
        return Color.Lerp(bottom, top, y - y0);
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
    }

    /// <summary>Marks the pixels changed so the device uploads them before the texture is next drawn.</summary>
    public void Apply() => BumpVersion();

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {width} x {height} texture.");
        return y * width + x;
    }
}
