using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Shaders by name: <c>NAME.vert</c> and <c>NAME.frag</c> in one folder of GLSL files, compiled on first use and
/// kept. A file that fails to compile or link throws with its name and the driver's log.
/// </summary>
public sealed class GlShaderLibrary(GL gl, string folder) : IDisposable
{
    public const string VertexExtension = ".vert";
    public const string FragmentExtension = ".frag";

    private readonly Dictionary<string, GlShaderProgram> programs = [];

    public string Folder { get; } = folder;

    public bool Exists(string name) =>
        File.Exists(PathOf(name, VertexExtension)) && File.Exists(PathOf(name, FragmentExtension));

    public GlShaderProgram Get(string name)
    {
        if (programs.TryGetValue(name, out var program))
            return program;
        program = Build(name);
        programs.Add(name, program);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        programs.Clear();
    }

    private GlShaderProgram Build(string name)
    {
        if (!Exists(name))
            throw new FileNotFoundException(
                $"shader '{name}' needs {name}{VertexExtension} and {name}{FragmentExtension} in {Folder}"
            );
        var vertex = Compile(ShaderType.VertexShader, PathOf(name, VertexExtension));
        var fragment = Compile(ShaderType.FragmentShader, PathOf(name, FragmentExtension));
        var id = gl.CreateProgram();
        gl.AttachShader(id, vertex);
        gl.AttachShader(id, fragment);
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
        return new GlShaderProgram(gl, name, id);
    }

    private uint Compile(ShaderType type, string path)
    {
        var id = gl.CreateShader(type);
        gl.ShaderSource(id, File.ReadAllText(path));
        gl.CompileShader(id);
        gl.GetShader(id, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled != 0)
            return id;
        var log = gl.GetShaderInfoLog(id);
        gl.DeleteShader(id);
        throw new InvalidOperationException($"{Path.GetFileName(path)} does not compile: {log}");
    }

    private string PathOf(string name, string extension) => Path.Combine(Folder, name + extension);
}
