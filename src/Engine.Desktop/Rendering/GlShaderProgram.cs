using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// A linked vertex and fragment program, its render state, and its active uniforms. Uniforms named like material
/// properties (<c>_Color</c>, <c>_MainTex</c>) take the material's values; the device sets its own (<c>uModel</c>...).
/// </summary>
public sealed unsafe class GlShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    /// <summary>Linked programs not yet deleted: one for each shader and set of keywords drawn with.</summary>
    public static int LiveCount { get; private set; }

    public string Name { get; }
    public uint Id { get; private set; }
    public GlRenderState State { get; }

    /// <summary>Uniforms the device fills from material properties, in the program's order.</summary>
    public IReadOnlyList<GlUniform> PropertyUniforms { get; }

    internal GlShaderProgram(GL gl, string name, uint id, GlRenderState state)
    {
        this.gl = gl;
        Name = name;
        Id = id;
        State = state;
        LiveCount++;
        PropertyUniforms = ReadUniforms().Where(u => !GlShaderLibrary.IsDeviceUniform(u.Name)).ToArray();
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

    public void SetMatrix(int location, in Matrix4x4 matrix)
    {
        if (location < 0)
            return;
        fixed (Matrix4x4* values = &matrix)
            gl.UniformMatrix4(location, 1, false, (float*)values);
    }

    public void SetFloats(int location, ReadOnlySpan<float> values)
    {
        if (location < 0 || values.IsEmpty)
            return;
        fixed (float* first = values)
            gl.Uniform1(location, (uint)values.Length, first);
    }

    /// <summary>A vector array from its components, four to a vector.</summary>
    public void SetVectors(int location, ReadOnlySpan<float> components)
    {
        if (location < 0 || components.Length < 4)
            return;
        fixed (float* first = components)
            gl.Uniform4(location, (uint)(components.Length / 4), first);
    }

    public void SetMatrices(int location, ReadOnlySpan<Matrix4x4> matrices)
    {
        if (location < 0 || matrices.IsEmpty)
            return;
        fixed (Matrix4x4* values = matrices)
            gl.UniformMatrix4(location, (uint)matrices.Length, false, (float*)values);
    }

    public void Dispose()
    {
        if (Id == 0)
            return;
        gl.DeleteProgram(Id);
        Id = 0;
        LiveCount--;
    }

    private List<GlUniform> ReadUniforms()
    {
        gl.GetProgram(Id, ProgramPropertyARB.ActiveUniforms, out var count);
        var uniforms = new List<GlUniform>(count);
        for (uint index = 0; index < count; index++)
        {
            var name = gl.GetActiveUniform(Id, index, out var size, out var type);
            // Arrays report their first element ("uBones[0]").
            var bare = name.EndsWith("[0]", StringComparison.Ordinal) ? name[..^3] : name;
            uniforms.Add(new GlUniform(bare, gl.GetUniformLocation(Id, name), type, size, Shader.PropertyToID(bare)));
        }
        return uniforms;
    }
}
