using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Shaders by name: <c>NAME.vert</c> and <c>NAME.frag</c> in folders of GLSL 330 files (the first folder that has
/// the shader wins), compiled on first use
/// for each set of keywords (each enabled keyword becomes a <c>#define</c>) and kept. A file that fails to compile
/// or link throws with its name and the driver's log.
/// </summary>
public sealed class GlShaderLibrary(GL gl, IReadOnlyList<string> folders) : IDisposable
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

    private readonly Dictionary<string, GlShaderProgram> programs = [];

    public IReadOnlyList<string> Folders { get; } = folders;

    public static bool IsDeviceUniform(string name) => DeviceUniforms.Contains(name);

    public bool Exists(string name) => FolderOf(name) is not null;

    public GlShaderProgram Get(string name, IReadOnlyCollection<string> keywords)
    {
        var key = keywords.Count == 0 ? name : name + "|" + string.Join('|', keywords.Order(StringComparer.Ordinal));
        if (programs.TryGetValue(key, out var program))
            return program;
        program = Build(name, keywords);
        programs.Add(key, program);
        return program;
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
