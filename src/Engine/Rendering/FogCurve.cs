namespace Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogCurve
{
    Linear,
    Exponential,
    ExponentialSquared,
}
