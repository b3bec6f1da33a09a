namespace Engine;

/// <summary>The kind of value a material property holds.</summary>
public enum MaterialPropertyKind
{
    Float,
    Vector,
    Matrix,
    Texture,
    FloatArray,
}
