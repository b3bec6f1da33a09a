/*
 * Awake gathers the emitters and remembers the authored Activate value, which Init later applies
 * to their enabled flags. Execute compares Activate with PreviousActivate and acts only on a
 * difference, while ExecuteForce acts regardless; both then record the value they saw.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The switch that an effect's animation uses to turn the particle systems at and under its object on and off.
/// A change of <see cref="Activate"/> takes effect on the next <see cref="Execute"/>.
/// </summary>
public class VantraControlComponent : Behaviour
{
    public enum EMode
    {
        DEFAULT = 0,
        EVALUATE = 1,
    }

    public EMode mMode;
    public bool ready;
    public bool Activate = true;
    /// <summary>
    /// Starts false while Activate starts true, so with these defaults the first Execute counts as
    /// a change and starts the emitters.
    /// </summary>
    public bool PreviousActivate;
    public bool defaultActivate;
    public List<ParticleEmitter> renderers = [];
    public List<ParticleEmitter> systems = [];

    protected override void Awake()
    {
        ready = false;
        // Taken here so that later changes to Activate do not alter what Init restores.
        defaultActivate = Activate;
        sceneObject.GetComponentsInChildren(renderers);
        sceneObject.GetComponentsInChildren(systems);
    }

    public void Init()
    {
        foreach (var each in renderers)
            each.enabled = defaultActivate;
        ready = true;
    }

    public void Execute()
    {
        // Without this test, emitters would restart from zero on every call while Activate stays
        // true.
        if (Activate != PreviousActivate)
            Apply(logStarts: false);
        PreviousActivate = Activate;
    }

    public void ExecuteForce()
    {
        Apply(logStarts: true);
        PreviousActivate = Activate;
    }

    public void Reset() => ready = false;

    protected override void OnDestroy()
    {
        renderers.Clear();
        systems.Clear();
    }

    private void Apply(bool logStarts)
    {
        foreach (var each in renderers)
            each.enabled = Activate;
        foreach (var each in systems)
        {
            if (!Activate)
            {
                // The list already holds the emitters of child objects, so each is handled alone.
                each.Stop(withChildren: false, clear: true);
                continue;
            }
            // Simulating zero seconds with restart rewinds the emitter to its beginning.
            each.Simulate(0f, withChildren: false, restart: true);
            if (logStarts)
                Log.Info(
                    "enabled: " + each.sceneObject.name + " " + Time.frameCount.ToString(CultureInfo.InvariantCulture)
                );
        }
    }
}
