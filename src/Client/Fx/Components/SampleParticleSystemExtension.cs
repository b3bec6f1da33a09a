using Engine;

/// <summary>Plays the particle systems at and under its object by hand in sample scenes, from a chosen time.</summary>
public class SampleParticleSystemExtension : Behaviour
{
    public List<ParticleEmitter> particles = [];
    public ParticleEmitter parentParticle;
    public float beginTime;
    public bool isBegin;

    protected override void Awake()
    {
        parentParticle = GetComponent<ParticleEmitter>();
        sceneObject.GetComponentsInChildren(particles);
        Log.Info("particles: " + string.Join(", ", particles.Select(each => each.sceneObject.name)));
    }

    protected override void Update()
    {
        if (!isBegin)
            return;
        foreach (var each in particles)
            each.Simulate(Engine.Time.deltaTime, withChildren: false, restart: false);
    }

    /// <summary>Jumps every system to <see cref="beginTime"/>, then advances them by hand each frame.</summary>
    public void Play()
    {
        foreach (var each in particles)
            each.Simulate(beginTime, withChildren: false, restart: true);
        isBegin = true;
    }
}
