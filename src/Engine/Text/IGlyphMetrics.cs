namespace Engine.Text;

/// <summary>The measures of a font that layout needs, in canvas units for a given font size.</summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after the character.</summary>
    float Advance(int codepoint, float size);

    /// <summary>Height above the baseline.</summary>
    float Ascent(float size);

    /// <summary>Depth below the baseline, as a positive number.</summary>
    float Descent(float size);
}
