using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// A typeface with fallback: characters the main face lacks are drawn from whatever system face the font manager
/// matches for them, Japanese first. Measures are taken once per character at a reference size and scaled.
/// </summary>
public sealed class Font : IGlyphMetrics, IDisposable
{
    const float ReferenceSize = 64f;
    const int SampleCharacter = 'あ';
    static readonly string[] Languages = { "ja-JP", "ja" };

    readonly SKTypeface primary;
    readonly Dictionary<int, SKTypeface> faces = new();
    readonly Dictionary<int, float> advances = new();
    readonly float ascent;
    readonly float descent;

    public Font(SKTypeface typeface)
    {
        primary = typeface;
        using var font = new SKFont(primary, ReferenceSize);
        ascent = -font.Metrics.Ascent / ReferenceSize;
        descent = font.Metrics.Descent / ReferenceSize;
    }

    /// <summary>The system's Japanese face, or the default face where there is none.</summary>
    public static Font CreateDefault() =>
        new(SKFontManager.Default.MatchCharacter(null, Languages, SampleCharacter) ?? SKTypeface.Default);

    public string familyName => primary.FamilyName;

    public float Advance(int codepoint, float size)
    {
        if (!advances.TryGetValue(codepoint, out var advance))
        {
            advance = MeasureAdvance(codepoint);
            advances.Add(codepoint, advance);
        }
        return advance * size;
    }

    public float Ascent(float size) => ascent * size;

    public float Descent(float size) => descent * size;

    /// <summary>The face that draws <paramref name="codepoint"/>: the main one when it has the glyph.</summary>
    public SKTypeface FaceFor(int codepoint)
    {
        if (faces.TryGetValue(codepoint, out var face))
            return face;
        using var probe = new SKFont(primary, ReferenceSize);
        face = probe.ContainsGlyph(codepoint)
            ? primary
            : SKFontManager.Default.MatchCharacter(null, Languages, codepoint) ?? primary;
        faces.Add(codepoint, face);
        return face;
    }

    float MeasureAdvance(int codepoint)
    {
        var face = FaceFor(codepoint);
        using var font = new SKFont(face, ReferenceSize);
        var glyph = font.GetGlyph(codepoint);
        return font.GetGlyphWidths(new[] { glyph })[0] / ReferenceSize;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values.Distinct())
            if (face != primary)
                face.Dispose();
        primary.Dispose();
    }
}
