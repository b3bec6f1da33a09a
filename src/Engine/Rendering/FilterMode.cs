namespace Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}
