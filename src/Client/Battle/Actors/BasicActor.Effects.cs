using Corvel.Effect;

public partial class BasicActor
{
    // Made with the actor rather than by its set-up: a plain list of instances, so an effect added before the
    // set-up (or on an actor that has none) still has a manager to run it.
    private readonly ParticleManager m_particle_manager = new();

    /// <summary>The actor's live effect instances, run once per battle step with the actor's delta time.</summary>
    public ParticleManager ParticleManager => m_particle_manager;

    /// <summary>Makes this actor the instance's owner and runs it from now on.</summary>
    public void AddEffectSystem(EffectSystem system)
    {
        system.mActor = this;
        m_particle_manager.AddEffectSystemList(system);
    }

    public void RemoveEffectSystem(EffectSystem system) => m_particle_manager.RemoveEffectSystemList(system);

    /// <summary>Ends every effect of the actor at once, except those that ignore their end mark.</summary>
    public void DestroyAllParticle() => m_particle_manager.AllDestroy();
}
