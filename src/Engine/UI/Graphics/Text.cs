using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A label. Rich text tags (<c>&lt;size=…&gt;</c>, <c>&lt;ruby=…&gt;</c>) apply unless <see cref="supportRichText"/>
/// is off, as it must be for text that players wrote. Japanese lines break by the usual rules. Glyphs are drawn from
/// the shared atlas at the pixel size they take on screen, so text is sharp at any window size; an outline and a
/// drop shadow are drawn from the same atlas. <see cref="maxVisibleCharacters"/> reveals the text a character at a
/// time. Preferred sizes are measured on request, so they are right as soon as the text is set.
/// </summary>
public sealed class Text : ClippableGraphic, ILayoutSized
{
    public string text = "";

    /// <summary>The font; none uses the system's Japanese font.</summary>
    public Font? font;

    public float fontSize = 26f;

    public TextAlignment alignment = TextAlignment.UpperLeft;

    public bool supportRichText = true;

    /// <summary>Breaks lines at the rectangle's width; otherwise only line feeds break.</summary>
    public bool wrap = true;

    /// <summary>Shrinks the text, not below <see cref="resizeTextMinSize"/>, until it fits the rectangle.</summary>
    public bool resizeTextForBestFit;

    public float resizeTextMinSize = 20f;

    public float lineSpacing = 1f;

    /// <summary>How many characters are shown, counting from the start; below 0 shows all.</summary>
    public int maxVisibleCharacters = -1;

    public bool outline;

    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineWidth = 2f;

    public Color outlineColor = new(0f, 0f, 0f, 1f);

    public bool shadow;

    public Vector2 shadowOffset = new(2f, -2f);

    public Color shadowColor = new(0f, 0f, 0f, 0.5f);

    readonly ParsedText parsed = new();
    readonly TextLayout layout = new();
    readonly TextLayout measure = new();
    ParseKey parsedFor;
    Settings built;

    public override Texture2D? mainTexture => TextResources.atlasTexture;

    Font face => font ?? TextResources.defaultFontFace;

    /// <summary>Characters in the text once tags are removed: the end of a typewriter reveal.</summary>
    public int characterCount => Parsed().chars.Count;

    /// <summary>The layout of the last build: lines, placed glyphs and the shrink factor.</summary>
    public TextLayout lastLayout => layout;

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float preferredWidth => measure.PreferredWidth(Parsed(), face, lineSpacing);
    public float preferredHeight =>
        measure.PreferredHeight(Parsed(), face, wrap ? rectTransform.rect.width : float.PositiveInfinity, lineSpacing);
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    protected override void OnPopulateMesh(UIMeshBuilder builder)
    {
        var atlas = TextResources.atlas;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            builder.Clear();
            var generation = atlas.generation;
            Build(builder);
            // Filling the atlas may have emptied it halfway through; the glyphs placed before are void then.
            if (generation == atlas.generation)
                return;
        }
    }

    protected override bool NeedsRebuild(bool snapshot)
    {
        var now = new Settings(
            text,
            font,
            fontSize,
            alignment,
            supportRichText,
            wrap,
            resizeTextForBestFit,
            resizeTextMinSize,
            lineSpacing,
            maxVisibleCharacters,
            outline,
            outlineWidth,
            outlineColor,
            shadow,
            shadowOffset,
            shadowColor,
            PixelsPerUnit(),
            TextResources.atlas.generation
        );
        var changed = !now.Equals(built);
        if (snapshot)
            built = now;
        return changed;
    }

    void Build(UIMeshBuilder builder)
    {
        var rect = rectTransform.rect;
        layout.Layout(
            Parsed(),
            face,
            new TextLayoutSettings
            {
                width = rect.width,
                height = rect.height,
                alignment = alignment,
                wrap = wrap,
                shrinkToFit = resizeTextForBestFit,
                minSize = resizeTextMinSize,
                lineSpacing = lineSpacing,
            }
        );
        var pixels = PixelsPerUnit();
        var origin = new Vector2(rect.xMin, rect.yMax);
        if (shadow)
            AddGlyphs(builder, origin + shadowOffset, pixels, 0, Tint(shadowColor));
        if (outline && outlineWidth > 0f)
            AddGlyphs(
                builder,
                origin,
                pixels,
                Math.Max(1, (int)MathF.Round(outlineWidth * pixels)),
                Tint(outlineColor)
            );
        AddGlyphs(builder, origin, pixels, 0, color);
    }

    /// <summary>
    /// Puts the glyphs that <paramref name="sample"/> would take in this label, at its size, outline and scale, into
    /// the shared atlas now, without showing it. A screen that will show texts later (names revealed one by one)
    /// asks for them while it sets up, so that the atlas, and the texture drawn from it, do not change mid-animation.
    /// </summary>
    public void RequestGlyphs(string sample)
    {
        if (string.IsNullOrEmpty(sample))
            return;
        var sampleText = new ParsedText();
        RichTextParser.Parse(sample, fontSize, supportRichText, sampleText);
        var rect = rectTransform.rect;
        var sampleLayout = new TextLayout();
        sampleLayout.Layout(
            sampleText,
            face,
            new TextLayoutSettings
            {
                width = rect.width,
                height = rect.height,
                alignment = alignment,
                wrap = wrap,
                shrinkToFit = resizeTextForBestFit,
                minSize = resizeTextMinSize,
                lineSpacing = lineSpacing,
            }
        );
        var pixels = PixelsPerUnit();
        var outlinePixels = outline && outlineWidth > 0f ? Math.Max(1, (int)MathF.Round(outlineWidth * pixels)) : 0;
        var atlas = TextResources.atlas;
        foreach (var glyph in sampleLayout.glyphs)
        {
            var pixelSize = Math.Max(1, (int)MathF.Round(glyph.size * pixels));
            atlas.Get(face, new GlyphKey(glyph.codepoint, pixelSize, 0));
            if (outlinePixels > 0)
                atlas.Get(face, new GlyphKey(glyph.codepoint, pixelSize, outlinePixels));
        }
    }

    Color Tint(Color effect) => new(effect.r, effect.g, effect.b, effect.a * color.a);

    void AddGlyphs(UIMeshBuilder builder, Vector2 origin, float pixels, int outlinePixels, Color32 tint)
    {
        var atlas = TextResources.atlas;
        var visible = maxVisibleCharacters < 0 ? int.MaxValue : maxVisibleCharacters;
        foreach (var glyph in layout.glyphs)
        {
            if (glyph.charIndex >= visible)
                continue;
            var pixelSize = Math.Max(1, (int)MathF.Round(glyph.size * pixels));
            var picture = atlas.Get(face, new GlyphKey(glyph.codepoint, pixelSize, outlinePixels));
            if (picture.width == 0)
                continue;
            // The pen sits on a whole pixel, so glyph edges land where they were rasterised.
            var penX = MathF.Round((origin.x + glyph.x) * pixels) / pixels;
            var penY = MathF.Round((origin.y + glyph.y) * pixels) / pixels;
            var left = penX + picture.left / pixels;
            var top = penY + picture.top / pixels;
            var quad = Rect.MinMaxRect(left, top - picture.height / pixels, left + picture.width / pixels, top);
            builder.AddRect(quad, Rect.MinMaxRect(picture.u0, picture.v0, picture.u1, picture.v1), tint);
        }
    }

    float PixelsPerUnit()
    {
        var scale = canvas?.pixelsPerUnit ?? UIScreen.pixelScale;
        return scale > 0f ? scale : 1f;
    }

    ParsedText Parsed()
    {
        var key = new ParseKey(text, fontSize, supportRichText);
        if (!key.Equals(parsedFor))
        {
            RichTextParser.Parse(text ?? "", fontSize, supportRichText, parsed);
            parsedFor = key;
        }
        return parsed;
    }

    readonly record struct ParseKey(string? text, float size, bool rich);

    readonly record struct Settings(
        string? text,
        Font? font,
        float fontSize,
        TextAlignment alignment,
        bool rich,
        bool wrap,
        bool bestFit,
        float minSize,
        float lineSpacing,
        int visible,
        bool outline,
        float outlineWidth,
        Color outlineColor,
        bool shadow,
        Vector2 shadowOffset,
        Color shadowColor,
        float pixels,
        int atlasGeneration
    );
}
