using Engine;

/// <summary>
/// The battle context's pool of idle effect instances. Its scene object is made by the battle scene's
/// controller right after the context.
/// </summary>
public class ParticlePool
{
    private const string ContainerName = "[ParticlePool]";

    /// <summary>The root object under which idle instances are parked; none until <see cref="Setup"/>.</summary>
    internal SceneObject mContainer;

    /// <summary>Creates the pool's root object in the active scene.</summary>
    public void Setup() => mContainer = new SceneObject(ContainerName);
}
