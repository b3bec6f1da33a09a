namespace Engine.Text;

/// <summary>
/// A character placed by layout. Positions are relative to the rectangle's top-left corner, y up, so baselines
/// lie at negative y.
/// </summary>
public struct PlacedGlyph
{
    public int codepoint;

    /// <summary>Left edge of the character's advance.</summary>
    public float x;

    /// <summary>Baseline.</summary>
    public float y;

    /// <summary>Font size in canvas units, after shrinking.</summary>
    public float size;

    /// <summary>
    /// Index of the character in the parsed text; a ruby reading carries the index of its first base character,
    /// so a typewriter reveal shows the reading with its base.
    /// </summary>
    public int charIndex;
}
