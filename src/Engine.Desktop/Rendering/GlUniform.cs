using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>An active uniform of a linked program, with the material property it reads.</summary>
public readonly record struct GlUniform(string Name, int Location, UniformType Type, int Size, int PropertyId)
{
    public bool IsSampler => Type is UniformType.Sampler2D;
}
