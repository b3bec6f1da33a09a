namespace Engine;

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float lifetime;

    /// <summary>Seconds left to live.</summary>
    public float lifeLeft;
    public float size;
    public Color colorFrom;
    public float rotation;

    /// <summary>How far through its life, from 0 to 1.</summary>
    public readonly float age01 => lifetime > 0f ? 1f - lifeLeft / lifetime : 1f;
}
