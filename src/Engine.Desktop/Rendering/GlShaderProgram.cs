using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>A linked vertex and fragment program; uniform locations are looked up once per name.</summary>
public sealed unsafe class GlShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    public string Name { get; }
    public uint Id { get; private set; }

    internal GlShaderProgram(GL gl, string name, uint id)
    {
        this.gl = gl;
        Name = name;
        Id = id;
    }

    /// <summary>The uniform's location, or -1 when the program has no such uniform (the GL then ignores writes).</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = gl.GetUniformLocation(Id, uniform);
            locations.Add(uniform, location);
        }
        return location;
    }

    public void SetFloat(string uniform, float value) => gl.Uniform1(Location(uniform), value);

    public void SetInt(string uniform, int value) => gl.Uniform1(Location(uniform), value);

    public void SetVector(string uniform, float x, float y, float z, float w) =>
        gl.Uniform4(Location(uniform), x, y, z, w);

    /// <summary>Sets a 4x4 matrix given column by column, as GLSL stores it.</summary>
    public void SetMatrix(string uniform, ReadOnlySpan<float> columnMajor)
    {
        if (columnMajor.Length != 16)
            throw new ArgumentException("a 4x4 matrix has 16 values", nameof(columnMajor));
        fixed (float* values = columnMajor)
            gl.UniformMatrix4(Location(uniform), 1, false, values);
    }

    public void Dispose()
    {
        if (Id == 0)
            return;
        gl.DeleteProgram(Id);
        Id = 0;
    }
}
