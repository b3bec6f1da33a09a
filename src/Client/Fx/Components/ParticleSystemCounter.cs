using Engine;

/// <summary>Shows its particle system's playback time, for tuning.</summary>
public class ParticleSystemCounter : Behaviour
{
    public float Time;
    public ParticleEmitter system;

    protected override void Start() => system = GetComponent<ParticleEmitter>();

    // Without a particle system on the object the time stays as it was.
    protected override void Update()
    {
        if (system != null)
            Time = system.time;
    }
}
