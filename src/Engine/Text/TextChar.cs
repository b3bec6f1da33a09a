namespace Engine.Text;

/// <summary>One visible character of a parsed text, with the style that its tags gave it.</summary>
public struct TextChar
{
    /// <summary>The Unicode scalar value.</summary>
    public int codepoint;

    /// <summary>Font size in canvas units, after size tags.</summary>
    public float size;

    /// <summary>Index into the parsed text's ruby list, or -1.</summary>
    public int ruby;
}
