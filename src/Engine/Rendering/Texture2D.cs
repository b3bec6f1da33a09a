namespace Engine;

/// <summary>
/// A texture with its RGBA pixels kept readable in memory, rows from the bottom up. Pixel writes take effect on
/// the device after <see cref="Apply"/>, which bumps the upload version.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] pixels;

    // The rows changed since the device last took them, when only rows were marked; a whole change empties it.
    private int changedFrom = int.MaxValue;
    private int changedTo = -1;
    private bool wholeChanged = true;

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
        wholeChanged = true;
    }

    /// <summary>Marks the pixels changed so the device uploads them before the texture is next drawn.</summary>
    public void Apply()
    {
        wholeChanged = true;
        BumpVersion();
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
        changedFrom = Math.Min(changedFrom, firstRow);
        changedTo = Math.Max(changedTo, firstRow + rowCount - 1);
        BumpVersion();
    }

    /// <summary>
    /// For the device at upload: true with the changed rows when only rows were marked since it last asked, false
    /// when the whole image is to be uploaded. Either way the changes count as taken.
    /// </summary>
    public bool TakeChangedRows(out int firstRow, out int rowCount)
    {
        var rowsOnly = !wholeChanged && changedTo >= changedFrom;
        firstRow = rowsOnly ? changedFrom : 0;
        rowCount = rowsOnly ? changedTo - changedFrom + 1 : height;
        wholeChanged = false;
        changedFrom = int.MaxValue;
        changedTo = -1;
        return rowsOnly;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {width} x {height} texture.");
        return y * width + x;
    }
}
