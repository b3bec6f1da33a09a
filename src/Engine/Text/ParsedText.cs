namespace Engine.Text;

/// <summary>The characters and ruby spans of a text once its tags are applied. Reused between parses.</summary>
public sealed class ParsedText
{
    /// <summary>The visible characters, in order; line feeds are kept as characters.</summary>
    public readonly List<TextChar> chars = new();

    /// <summary>Ruby spans in order of their base.</summary>
    public readonly List<RubySpan> rubies = new();

    internal readonly float[] sizeScratch = new float[16];

    public void Clear()
    {
        chars.Clear();
        rubies.Clear();
    }
}
