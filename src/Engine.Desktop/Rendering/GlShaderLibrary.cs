using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>What the device knows of a draw that a shader may be built for (see <see cref="GlShaderLibrary.Get"/>).</summary>
[Flags]
public enum GlVariant
{
    None = 0,

    /// <summary>The mesh's faces are flat (<see cref="GlShaderLibrary.FlatFacesKeyword"/>).</summary>
    FlatFaces = 1,

    /// <summary>The draw has no main texture (<see cref="GlShaderLibrary.NoMainTextureKeyword"/>).</summary>
    NoMainTexture = 2,

    /// <summary>The draw gives no bones (<see cref="GlShaderLibrary.NoBonesKeyword"/>).</summary>
    NoBones = 4,

    /// <summary>The draw cuts out no texel (<see cref="GlShaderLibrary.NoAlphaClipKeyword"/>).</summary>
    NoAlphaClip = 8,

    /// <summary>The world is drawn without fog (<see cref="GlShaderLibrary.FogOffKeyword"/>).</summary>
    FogOff = 16,

    /// <summary>The world's fog follows an exponential curve (<see cref="GlShaderLibrary.FogExponentialKeyword"/>).</summary>
    FogExponential = 32,

    /// <summary>The draw's bones pose each vertex by one bone (<see cref="GlShaderLibrary.OneBoneKeyword"/>).</summary>
    OneBone = 64,

    /// <summary>The world's fog follows the linear curve (<see cref="GlShaderLibrary.FogLinearKeyword"/>).</summary>
    FogLinear = 128,
}

/// <summary>
/// Shaders by name: <c>NAME.vert</c> and <c>NAME.frag</c> in folders of GLSL 330 files (the first folder that has
/// the shader wins), compiled on first use
/// for each set of keywords (each enabled keyword becomes a <c>#define</c>) and kept. A file that fails to compile
/// or link throws with its name and the driver's log.
/// </summary>
public sealed partial class GlShaderLibrary(GL gl, IReadOnlyList<string> folders) : IDisposable
{
    public const string VertexExtension = ".vert";
    public const string FragmentExtension = ".frag";

    /// <summary>Vertex inputs, by the location the device feeds them at.</summary>
    public static readonly string[] Attributes =
    [
        "aPosition",
        "aNormal",
        "aUv",
        "aUv2",
        "aColor",
        "aBoneIndices",
        "aBoneWeights",
    ];

    public const string ModelUniform = "uModel";
    public const string ViewUniform = "uView";
    public const string ProjectionUniform = "uProjection";
    public const string BonesUniform = "uBones";
    public const string BoneCountUniform = "uBoneCount";

    private static readonly HashSet<string> DeviceUniforms =
    [
        ModelUniform,
        ViewUniform,
        ProjectionUniform,
        BonesUniform,
        BoneCountUniform,
    ];

    /// <summary>
    /// Defined for a shader that names it in its source when the mesh drawn has flat faces (see
    /// <see cref="GlMesh.FlatFaces"/>): such a shader may then work out per vertex what is the same all over a face.
    /// </summary>
    public const string FlatFacesKeyword = "FLAT_FACES";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw gives it no main texture, which then reads as
    /// plain white: such a shader may then leave out sampling it.
    /// </summary>
    public const string NoMainTextureKeyword = "NO_MAIN_TEXTURE";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw gives no bones: such a shader may then leave
    /// out skinning, which a software device otherwise works out for every vertex of a still mesh too, only to set
    /// it aside (it runs both sides of a choice).
    /// </summary>
    public const string NoBonesKeyword = "NO_BONES";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw's alpha clip (<see cref="AlphaClipProperty"/>)
    /// cuts out nothing: such a shader may then leave out its discard, and a shader that may discard has the device
    /// shade every pixel before it tests depth, where one that cannot skips the pixels that lie behind what is drawn.
    /// </summary>
    public const string NoAlphaClipKeyword = "NO_ALPHA_CLIP";

    /// <summary>The float below which a texel's alpha is cut out; zero or less cuts out nothing.</summary>
    public const string AlphaClipProperty = "_AlphaClip";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw's <c>_FogColor</c> has an alpha below a half:
    /// the world is drawn without fog, and such a shader may leave it out.
    /// </summary>
    public const string FogOffKeyword = "FOG_OFF";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw's fog is on and its <c>_FogParams</c>' curve
    /// (w) is a half or more: one of the exponential curves, so such a shader may leave out the linear one.
    /// </summary>
    public const string FogExponentialKeyword = "FOG_EXP";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw's fog is on and its <c>_FogParams</c>' curve
    /// (w) is below a half: the linear curve, so such a shader may leave out the exponential ones.
    /// </summary>
    public const string FogLinearKeyword = "FOG_LINEAR";

    /// <summary>
    /// Defined for a shader that names it in its source when the draw gives bones and every vertex of its mesh follows
    /// its first bone whole (see <see cref="GlMesh.OneBoneEach"/>): such a shader may then pose a vertex by that
    /// bone's matrix alone, where the weighted sum of four gives the same matrix for four times the reading.
    /// </summary>
    public const string OneBoneKeyword = "ONE_BONE";

    private static readonly (GlVariant variant, string keyword)[] VariantKeywords =
    [
        (GlVariant.FlatFaces, FlatFacesKeyword),
        (GlVariant.NoMainTexture, NoMainTextureKeyword),
        (GlVariant.NoBones, NoBonesKeyword),
        (GlVariant.NoAlphaClip, NoAlphaClipKeyword),
        (GlVariant.FogOff, FogOffKeyword),
        (GlVariant.FogExponential, FogExponentialKeyword),
        (GlVariant.FogLinear, FogLinearKeyword),
        (GlVariant.OneBone, OneBoneKeyword),
    ];

    // The programs built, by the variants they were built for, shader name and keywords.
    private readonly Dictionary<(GlVariant variants, string name, string keywords), GlShaderProgram> programs = [];

    // The variants each shader's source names.
    private readonly Dictionary<string, GlVariant> takes = [];

    public IReadOnlyList<string> Folders { get; } = folders;

    public static bool IsDeviceUniform(string name) => DeviceUniforms.Contains(name);

    public bool Exists(string name) => FolderOf(name) is not null;

    /// <summary>
    /// The program of a shader with its keywords, and with the keyword of each of <paramref name="variants"/> that the
    /// shader takes.
    /// </summary>
    public GlShaderProgram Get(
        string name,
        IReadOnlyCollection<string> keywords,
        GlVariant variants = GlVariant.None
    ) => Get(name, string.Join('|', keywords.Order(StringComparer.Ordinal)), keywords, variants);

    /// <summary>
    /// The same, with the keywords also given as one string in ordinal order joined by '|' (as
    /// <see cref="Material.shaderKeywordSet"/> keeps them), by which a program already built is found without garbage.
    /// </summary>
    public GlShaderProgram Get(
        string name,
        string keywordSet,
        IReadOnlyCollection<string> keywords,
        GlVariant variants = GlVariant.None
    )
    {
        variants &= Takes(name);
        if (programs.TryGetValue((variants, name, keywordSet), out var program))
            return program;
        program = Build(
            name,
            [.. keywords, .. VariantKeywords.Where(v => variants.HasFlag(v.variant)).Select(v => v.keyword)]
        );
        programs.Add((variants, name, keywordSet), program);
        return program;
    }

    /// <summary>Every shader the folders hold, by name ("Custom/Name" in a sub-folder), each name once.</summary>
    public IReadOnlyList<string> Names() =>
        [
            .. Folders
                .Where(Directory.Exists)
                .SelectMany(folder =>
                    Directory
                        .EnumerateFiles(folder, "*" + FragmentExtension, SearchOption.AllDirectories)
                        .Select(file => Path.GetRelativePath(folder, file)[..^FragmentExtension.Length])
                )
                .Select(name => name.Replace(Path.DirectorySeparatorChar, '/'))
                .Where(name => FolderOf(name) is not null)
                .Distinct(StringComparer.Ordinal)
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Builds every shader of the folders as it is and once with each keyword its source tests, on this device;
    /// returns each build that failed, with the driver's words. Nothing is drawn.
    /// </summary>
    public IReadOnlyList<string> BuildEvery()
    {
        var failures = new List<string>();
        foreach (var name in Names())
        {
            var folder = FolderOf(name)!;
            var source =
                File.ReadAllText(Path.Combine(folder, name + VertexExtension))
                + "\n"
                + File.ReadAllText(Path.Combine(folder, name + FragmentExtension));
            var defined = DefineDirective().Matches(source).Select(m => m.Groups[1].Value).ToHashSet();
            var tested = TestedKeyword()
                .Matches(source)
                .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
                .Where(keyword => !defined.Contains(keyword) && !keyword.StartsWith("GL_", StringComparison.Ordinal))
                .Distinct(StringComparer.Ordinal);
            foreach (
                string[] keywords in (IEnumerable<string[]>)
                    [
                        [],
                        .. tested.Select(k => new[] { k }),
                    ]
            )
            {
                try
                {
                    Get(name, keywords);
                }
                catch (Exception error) when (error is IOException or InvalidOperationException or FormatException)
                {
                    var with = keywords.Length == 0 ? "" : $" with {keywords[0]}";
                    failures.Add($"{name}{with}: {error.Message}");
                }
            }
        }
        return failures;
    }

    [System.Text.RegularExpressions.GeneratedRegex(
        @"^\s*#\s*define\s+(\w+)",
        System.Text.RegularExpressions.RegexOptions.Multiline
    )]
    private static partial System.Text.RegularExpressions.Regex DefineDirective();

    // The keywords a source chooses by: "#ifdef K", "#ifndef K" and "defined(K)".
    [System.Text.RegularExpressions.GeneratedRegex(@"#\s*ifn?def\s+(\w+)|defined\s*\(\s*(\w+)\s*\)")]
    private static partial System.Text.RegularExpressions.Regex TestedKeyword();

    private GlVariant Takes(string name)
    {
        if (takes.TryGetValue(name, out var variants))
            return variants;
        var folder = FolderOf(name);
        var source = folder is null
            ? ""
            : File.ReadAllText(Path.Combine(folder, name + VertexExtension))
                + File.ReadAllText(Path.Combine(folder, name + FragmentExtension));
        foreach (var (variant, keyword) in VariantKeywords)
            if (source.Contains(keyword, StringComparison.Ordinal))
                variants |= variant;
        takes.Add(name, variants);
        return variants;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        programs.Clear();
    }

    private GlShaderProgram Build(string name, IReadOnlyCollection<string> keywords)
    {
        var folder = FolderOf(name)
            ?? throw new FileNotFoundException(
                $"shader '{name}' needs {name}{VertexExtension} and {name}{FragmentExtension} in {string.Join(" or ", Folders)}"
            );
        var fragmentSource = File.ReadAllText(Path.Combine(folder, name + FragmentExtension));
        var state = GlRenderState.Parse(fragmentSource, name + FragmentExtension);
        var vertex = Compile(
            ShaderType.VertexShader,
            name + VertexExtension,
            File.ReadAllText(Path.Combine(folder, name + VertexExtension)),
            keywords
        );
        var fragment = Compile(ShaderType.FragmentShader, name + FragmentExtension, fragmentSource, keywords);
        var id = gl.CreateProgram();
        gl.AttachShader(id, vertex);
        gl.AttachShader(id, fragment);
        for (uint location = 0; location < Attributes.Length; location++)
            gl.BindAttribLocation(id, location, Attributes[location]);
        gl.LinkProgram(id);
        gl.DetachShader(id, vertex);
        gl.DetachShader(id, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(id, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            var log = gl.GetProgramInfoLog(id);
            gl.DeleteProgram(id);
            throw new InvalidOperationException($"shader '{name}' does not link: {log}");
        }
        return new GlShaderProgram(gl, name, id, state);
    }

    private uint Compile(ShaderType type, string fileName, string source, IReadOnlyCollection<string> keywords)
    {
        var id = gl.CreateShader(type);
        gl.ShaderSource(id, WithKeywords(source, keywords));
        gl.CompileShader(id);
        gl.GetShader(id, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled != 0)
            return id;
        var log = gl.GetShaderInfoLog(id);
        gl.DeleteShader(id);
        throw new InvalidOperationException($"{fileName} does not compile: {log}");
    }

    /// <summary>Defines go after the <c>#version</c> line, which must stay first.</summary>
    private static string WithKeywords(string source, IReadOnlyCollection<string> keywords)
    {
        if (keywords.Count == 0)
            return source;
        var defines = string.Concat(keywords.Select(keyword => $"#define {keyword}\n"));
        if (!source.StartsWith("#version", StringComparison.Ordinal))
            return defines + source;
        var end = source.IndexOf('\n');
        return end < 0 ? source + "\n" + defines : source[..(end + 1)] + defines + source[(end + 1)..];
    }

    private string? FolderOf(string name) =>
        Folders.FirstOrDefault(folder =>
            File.Exists(Path.Combine(folder, name + VertexExtension))
            && File.Exists(Path.Combine(folder, name + FragmentExtension))
        );
}
