using Corvel.Effect;

public partial class BasicActor
{
    private readonly ParticleManager particleManager = new();

    /// <summary>The actor's live effect instances, run once per battle step with the actor's delta time.</summary>
    public ParticleManager ParticleManager => particleManager;

    /// <summary>Makes this actor the instance's owner and runs it from now on.</summary>
    public void AddEffectSystem(EffectSystem system)
    {
        system.mActor = this;
        particleManager.AddEffectSystemList(system);
    }

    public void RemoveEffectSystem(EffectSystem system) => particleManager.RemoveEffectSystemList(system);

    /// <summary>Ends every effect of the actor at once, except those that ignore their end mark.</summary>
    public void DestroyAllParticle() => particleManager.AllDestroy();
}
