using Engine;

/// <summary>Destroys its object once its particle system has died out; a looping system never does.</summary>
public class ParticleDestroyer : Behaviour
{
    public ParticleEmitter particle;

    protected override void OnEnable() => particle = GetComponent<ParticleEmitter>();

    // An object without a particle system has nothing to die out, so it stays.
    protected override void LateUpdate()
    {
        if (particle != null && !particle.IsAlive())
            Destroy(sceneObject);
    }
}
