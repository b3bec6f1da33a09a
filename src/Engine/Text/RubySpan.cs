namespace Engine.Text;

/// <summary>A reading set above a run of base characters.</summary>
public struct RubySpan
{
    /// <summary>The reading, drawn above the base at half its size.</summary>
    public string reading;

    /// <summary>First base character (index into the parsed characters).</summary>
    public int start;

    /// <summary>One past the last base character.</summary>
    public int end;
}
