namespace Engine;

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;

    /// <summary>Seconds left to live.</summary>
    public float remainingLifetime;
    public float startSize;
    public Color startColor;
    public float rotation;

    /// <summary>How far through its life, from 0 to 1.</summary>
    public readonly float age01 => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}
