using Engine;

namespace Scenarios.World;

/// <summary>Steps a two-input mix of walk and idle by hand each frame and moves the figure by the walk's root motion.</summary>
public sealed class Walker : Behaviour
{
    private AnimationGraph graph = null!;

    /// <summary>How much of the walk is in the mix (the rest is idle).</summary>
    public float walkWeight = 0.6f;

    public float travelled { get; private set; }

    protected override void Start()
    {
        graph = new AnimationGraph(sceneObject, "walker") { applyRootMotion = true };
        var mixer = graph.CreateMixer(2);
        mixer.Connect(graph.CreateClip(FigureMotions.WalkClip()), 0);
        mixer.Connect(graph.CreateClip(FigureMotions.IdleClip()), 1);
        mixer.SetInputWeight(0, walkWeight);
        mixer.SetInputWeight(1, 1f - walkWeight);
        graph.SetSource(mixer);
        graph.Play();
    }

    protected override void Update()
    {
        graph.Evaluate(Time.deltaTime);
        var step = transform.rotation * graph.deltaPosition;
        transform.position += step;
        travelled += step.magnitude;
    }
}
