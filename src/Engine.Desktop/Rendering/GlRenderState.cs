namespace Engine.Desktop.Rendering;

/// <summary>How a shader's output meets the target, declared in its fragment file with <c>#pragma</c> lines.</summary>
public sealed record GlRenderState
{
    /// <summary>Null: by the material's queue (transparent queues blend by alpha).</summary>
    public GlBlend? Blend { get; init; }
    public bool DepthTest { get; init; } = true;

    /// <summary>
    /// Drawn only where something nearer already stands (the depth test passes when farther): a mark on the ground
    /// then shows through a body that covers it, and nowhere else.
    /// </summary>
    public bool Behind { get; init; }

    /// <summary>
    /// The depth test always passes, so a draw that writes depth writes it whatever the target held: a full-screen
    /// pass that sets a target's depth from a texture.
    /// </summary>
    public bool Always { get; init; }

    /// <summary>Null: only when not blending.</summary>
    public bool? DepthWrite { get; init; }
    public bool Cull { get; init; }

    /// <summary>
    /// Reads <c>#pragma blend off|alpha|premultiplied|additive</c>, <c>#pragma depth on|off|behind|always</c>,
    /// <c>#pragma zwrite on|off</c> and <c>#pragma cull on|off</c>. Without a blend pragma, transparent queues
    /// blend by alpha and do not write depth. GLSL compilers ignore pragmas they do not know.
    /// </summary>
    public static GlRenderState Parse(string fragmentSource, string fileName)
    {
        var state = new GlRenderState();
        foreach (var raw in fragmentSource.Split('\n'))
        {
            var words = raw.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 3 || words[0] != "#pragma")
                continue;
            state = words[1] switch
            {
                "blend" => state with { Blend = ParseBlend(words[2], fileName) },
                "depth" when words[2] == "behind" => state with { DepthTest = true, Behind = true, Always = false },
                "depth" when words[2] == "always" => state with { DepthTest = true, Behind = false, Always = true },
                "depth" => state with { DepthTest = ParseSwitch(words[2], fileName), Behind = false, Always = false },
                "zwrite" => state with { DepthWrite = ParseSwitch(words[2], fileName) },
                "cull" => state with { Cull = ParseSwitch(words[2], fileName) },
                _ => state,
            };
        }
        return state;
    }

    private static GlBlend ParseBlend(string word, string fileName) =>
        word switch
        {
            "off" => GlBlend.Off,
            "alpha" => GlBlend.Alpha,
            "premultiplied" => GlBlend.Premultiplied,
            "additive" => GlBlend.Additive,
            _ => throw new FormatException($"{fileName}: unknown blend '{word}' (off, alpha, premultiplied, additive)"),
        };

    private static bool ParseSwitch(string word, string fileName) =>
        word switch
        {
            "on" => true,
            "off" => false,
            _ => throw new FormatException($"{fileName}: expected on or off, not '{word}'"),
        };
}
