using Engine;

namespace Corvel.Effect;

/// <summary>Steps the instance's particle systems by hand; the template is the reference for switch and renderer states.</summary>
public class EffectSystemVantraPlayer : EffectSystemIPlayer
{
    private SceneObject owner;
    private readonly List<VantraControlComponent> ownControls = [];
    private readonly List<VantraControlComponent> templateControls = [];
    private readonly List<ParticleEmitter> ownRenderers = [];
    private readonly List<ParticleEmitter> templateRenderers = [];
    private ParticleEmitter system;
    public EffectParameter Parameter { get; private set; }

    private readonly List<ParticleEmitter> all = [];

    public float BeginFrame { get; set; }

    public void Init(SceneObject owner, EffectParameter parameter)
    {
        this.owner = owner;
        Parameter = parameter;
        system = owner.GetComponentInChildren<ParticleEmitter>();
        if (system is null)
        {
            Log.Error($"{owner.name} has no particle system");
            return;
        }
        all.Clear();
        owner.GetComponentsInChildren(all);
        foreach (var each in all)
        {
            each.playOnStart = false;
            each.Stop(withChildren: false, clear: true);
        }
    }

    public void SetBeginFrame(int beginFrame, EffectSystem system) => BeginFrame = beginFrame;

    public void Play() => Rewind();

    public void Stop() => Rewind();

    public void Reset()
    {
        if (system is null)
            return;
        BeginFrame = 0f;
        CopyRenderers();
        CopyControls();
        Stop();
    }

    public void Sync()
    {
        if (system is null)
            return;
        CopyControls();
        CopyRenderers();
    }

    public void Evaluate(float deltaTime)
    {
        foreach (var each in all)
            each.Simulate(deltaTime, withChildren: false, restart: false);
    }

    // Back at time 0 with no particles; nothing is emitted until the next step.
    private void Rewind()
    {
        foreach (var each in all)
            each.Simulate(0f, withChildren: false, restart: true);
    }

    private void CopyControls()
    {
        // A parameter built without a template leaves the instance's own states as they are.
        if (Parameter?.SceneObject is null)
            return;
        owner.GetComponentsInChildren(ownControls);
        Parameter.SceneObject.GetComponentsInChildren(templateControls);
        var count = Math.Min(ownControls.Count, templateControls.Count);
        for (var i = 0; i < count; i++)
            ownControls[i].Activate = templateControls[i].Activate;
    }

    private void CopyRenderers()
    {
        // A parameter built without a template leaves the instance's own states as they are.
        if (Parameter?.SceneObject is null)
            return;
        owner.GetComponentsInChildren(ownRenderers);
        Parameter.SceneObject.GetComponentsInChildren(templateRenderers);
        var count = Math.Min(ownRenderers.Count, templateRenderers.Count);
        for (var i = 0; i < count; i++)
            ownRenderers[i].enabled = templateRenderers[i].enabled;
    }
}
