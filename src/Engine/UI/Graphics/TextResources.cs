using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The font and glyph atlas that texts share, and the texture the atlas is drawn from. The texture is brought up to
/// date once a frame, by the rectangle that changed, before the canvases are drawn.
/// </summary>
public static class TextResources
{
    [KeptAcrossHosts("made once for the process")]
    static Font? defaultFont;

    [KeptAcrossHosts("made once for the graphics device")]
    static Texture2D? texture;

    public static GlyphAtlas atlas { get; } = new();

    /// <summary>The system's Japanese font, made on first use.</summary>
    public static Font defaultFontFace => defaultFont ??= Font.CreateDefault();

    /// <summary>The atlas as a texture: white, with the glyph coverage as alpha.</summary>
    public static Texture2D atlasTexture
    {
        get
        {
            if (texture is null)
            {
                texture = new Texture2D(GlyphAtlas.Size, GlyphAtlas.Size) { name = "GlyphAtlas" };
                texture.filterMode = FilterMode.Bilinear;
            }
            return texture;
        }
    }

    /// <summary>Copies the part of the atlas that changed into the texture, and marks only that part for the device.</summary>
    public static void Upload()
    {
        if (!atlas.TakeDirtyRect(out var left, out var top, out var right, out var bottom))
            return;
        var pixels = atlasTexture.pixelData;
        var coverage = atlas.coverage;
        const int size = GlyphAtlas.Size;
        var width = right - left + 1;
        for (var row = top; row <= bottom; row++)
        {
            var target = pixels.Slice((size - 1 - row) * size + left, width);
            var source = coverage.AsSpan(row * size + left, width);
            for (var x = 0; x < width; x++)
                target[x] = new Color32(255, 255, 255, source[x]);
        }
        // Texture rows run from the bottom: the atlas's rows top..bottom are these.
        atlasTexture.Apply(left, size - 1 - bottom, width, bottom - top + 1);
    }
}
