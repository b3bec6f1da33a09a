namespace Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a point, along the object's forward axis spread by <see cref="ParticleEmitter.coneAngle"/>.</summary>
    Cone,

    /// <summary>From inside a sphere of <see cref="ParticleEmitter.radius"/>, outwards.</summary>
    Sphere,
}
