namespace Engine.Text;

/// <summary>One laid-out line: its characters, width and baseline.</summary>
public struct TextLine
{
    /// <summary>First character (index into the parsed characters).</summary>
    public int start;

    /// <summary>One past the last character, line feed excluded.</summary>
    public int end;

    /// <summary>Width without trailing spaces.</summary>
    public float width;

    /// <summary>Baseline relative to the top of the text block (negative).</summary>
    public float baseline;
}
