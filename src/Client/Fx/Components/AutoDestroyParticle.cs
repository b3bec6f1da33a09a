using Engine;

/// <summary>Destroys the parent object of its particle system once the system and its children have died out.</summary>
public class AutoDestroyParticle : Behaviour
{
    public ParticleEmitter Particle { get; set; }

    protected override void Update()
    {
        if (Particle == null || Particle.IsAlive(withChildren: true))
            return;
        var parent = Particle.transform.parent;
        if (parent != null)
            Destroy(parent.sceneObject);
    }
}
