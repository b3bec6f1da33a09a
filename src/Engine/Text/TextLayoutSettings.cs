namespace Engine.Text;

/// <summary>What a text is laid out into.</summary>
public struct TextLayoutSettings
{
    /// <summary>Width of the rectangle in canvas units.</summary>
    public float width;

    /// <summary>Height of the rectangle in canvas units.</summary>
    public float height;

    public TextAlignment alignment;

    /// <summary>Breaks lines at the rectangle's width; otherwise only line feeds break.</summary>
    public bool wrap;

    /// <summary>Scales the whole text down, not below <see cref="minSize"/>, until it fits the rectangle.</summary>
    public bool shrinkToFit;

    /// <summary>The smallest base font size that shrinking may reach.</summary>
    public float minSize;

    /// <summary>Line height as a multiple of the font's own; 1 is the font's spacing.</summary>
    public float lineSpacing;
}
