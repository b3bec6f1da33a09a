/// <summary>The shared shapes that the general effects are built from; the number is the shader's shape.</summary>
public enum ParticleShapeKind
{
    Aura = 0,
    Spark = 1,
    Ring = 2,
    Slash = 3,
    Smoke = 4,
    Trail = 5,
}
