using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The font and glyph atlas that texts share, and the texture the atlas is drawn from. The texture is brought up to
/// date once a frame, row range by row range, before the canvases are drawn.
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

    /// <summary>Copies the atlas rows that changed into the texture.</summary>
    public static void Upload()
    {
        if (!atlas.TakeDirtyRows(out var top, out var bottom))
            return;
        var pixels = atlasTexture.pixelData;
        var coverage = atlas.coverage;
        const int size = GlyphAtlas.Size;
        for (var row = top; row <= bottom; row++)
        {
            var target = pixels.Slice((size - 1 - row) * size, size);
            var source = coverage.AsSpan(row * size, size);
            for (var x = 0; x < size; x++)
                target[x] = new Color32(255, 255, 255, source[x]);
        }
        // Texture rows run from the bottom: the atlas's rows top..bottom are these.
        atlasTexture.Apply(size - 1 - bottom, bottom - top + 1);
    }
}
