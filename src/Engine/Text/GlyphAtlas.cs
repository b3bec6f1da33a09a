using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// One coverage texture of rasterised glyphs, packed in shelves. Glyphs are drawn at the pixel size they are shown
/// at, so text stays crisp at any window size. When the atlas is full it starts again empty and bumps
/// <see cref="generation"/>, so that texts built on the old contents rebuild.
/// </summary>
public sealed class GlyphAtlas
{
    public const int Size = 2048;
    const int Padding = 1;

    /// <summary>Coverage, one byte a pixel, rows from the top.</summary>
    public readonly byte[] coverage = new byte[Size * Size];

    readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = new();
    int dirtyLeft = int.MaxValue;
    int dirtyTop = int.MaxValue;
    int dirtyRight = -1;
    int dirtyBottom = -1;
    int shelfX;
    int shelfY;
    int shelfHeight;

    /// <summary>Bumps whenever pixels change: the renderer uploads again.</summary>
    public int version { get; private set; }

    /// <summary>Bumps when the atlas is emptied: glyph coordinates taken before are void.</summary>
    public int generation { get; private set; }

    /// <summary>Number of glyphs held.</summary>
    public int count => glyphs.Count;

    /// <summary>The glyph for <paramref name="key"/>, rasterised on first request.</summary>
    public AtlasGlyph Get(Font font, GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out var glyph))
            return glyph;
        glyph = Rasterise(font, key);
        glyphs.Add(key, glyph);
        version++;
        return glyph;
    }

    /// <summary>Forgets every glyph.</summary>
    public void Clear()
    {
        glyphs.Clear();
        Array.Clear(coverage);
        dirtyLeft = dirtyTop = 0;
        dirtyRight = dirtyBottom = Size - 1;
        shelfX = shelfY = shelfHeight = 0;
        generation++;
        version++;
    }

    AtlasGlyph Rasterise(Font font, GlyphKey key)
    {
        var face = font.FaceFor(key.codepoint);
        using var skFont = new SKFont(face, key.pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var path = skFont.GetGlyphPath(skFont.GetGlyph(key.codepoint));
        if (path is null || path.IsEmpty)
            return default;
        var bounds = path.TightBounds;
        var margin = Padding + key.outline;
        var left = (int)MathF.Floor(bounds.Left) - margin;
        var top = (int)MathF.Floor(bounds.Top) - margin;
        var width = (int)MathF.Ceiling(bounds.Right) + margin - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + margin - top;
        if (!Reserve(width, height, out var x, out var y))
        {
            Clear();
            if (!Reserve(width, height, out x, out y))
                return default;
        }
        Draw(path, key.outline, left, top, x, y, width, height);
        return new AtlasGlyph
        {
            u0 = (float)x / Size,
            v0 = (float)(Size - y - height) / Size,
            u1 = (float)(x + width) / Size,
            v1 = (float)(Size - y) / Size,
            width = width,
            height = height,
            left = left,
            top = -top,
        };
    }

    void Draw(SKPath path, int outline, int left, int top, int x, int y, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outline * 2f;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        var pixels = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        for (var row = 0; row < height; row++)
            pixels.Slice(row * stride, width).CopyTo(coverage.AsSpan((y + row) * Size + x, width));
        dirtyLeft = Math.Min(dirtyLeft, x);
        dirtyRight = Math.Max(dirtyRight, x + width - 1);
        dirtyTop = Math.Min(dirtyTop, y);
        dirtyBottom = Math.Max(dirtyBottom, y + height - 1);
    }

    /// <summary>
    /// Hands the rectangle around the pixels that changed since the last call (top-down rows; left, top, right and
    /// bottom inclusive) and forgets it.
    /// </summary>
    public bool TakeDirtyRect(out int left, out int top, out int right, out int bottom)
    {
        left = dirtyLeft;
        top = dirtyTop;
        right = dirtyRight;
        bottom = dirtyBottom;
        dirtyLeft = dirtyTop = int.MaxValue;
        dirtyRight = dirtyBottom = -1;
        return bottom >= top;
    }

    bool Reserve(int width, int height, out int x, out int y)
    {
        if (shelfX + width > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (width > Size || shelfY + height > Size)
        {
            x = y = 0;
            return false;
        }
        x = shelfX;
        y = shelfY;
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
