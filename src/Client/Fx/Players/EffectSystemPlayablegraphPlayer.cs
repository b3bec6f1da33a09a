using Engine;

namespace Corvel.Effect;

/// <summary>Plays the parameter's clips, the second mixed over the first, through a graph evaluated by hand.</summary>
public class EffectSystemPlayablegraphPlayer : EffectSystemIPlayer
{
    private const float FrameSeconds = 0.016666668f;

    // Just above 1/60 in single precision, so a whole number of steps of 1/60 s gives that frame and no more.
    private const float FrameDivisor = 0.01666667f;

    // Where a looping clip restarts: one frame in, so that no motion is carried across the jump.
    private const float LoopRestartSeconds = 0.0166667f;
    private const string OutputName = "effect";

    private SceneObject owner;
    private Animator animator;
    private AnimationGraph graph;
    private ClipNode playable;
    private ClipNode additive_playable;
    private MixerNode layerMixerPlayable;
    private int frame;
    private float elapsed;

    public EffectSystemPlayablegraphPlayer(int beginFrame) => BeginFrame = beginFrame;

    public int BeginFrame { get; }

    public EffectParameter Parameter { get; private set; }

    public void Init(SceneObject owner, EffectParameter parameter)
    {
        this.owner = owner;
        Parameter = parameter;
        if (owner is null)
            throw new InvalidOperationException("go is null");
        animator = owner.GetComponent<Animator>();
        if (animator is null)
            throw new InvalidOperationException($"{owner.name} has no animator");
        // This engine's animators are never culled and carry no controller: there is nothing to switch off first.
        if (graph is not null && graph.isValid)
            return;
        graph = new AnimationGraph(owner, OutputName) { manualUpdate = true, outputName = OutputName };
        if (parameter.AnimationClip is null)
            throw new InvalidOperationException("AnimationClip is null: " + owner.name);
        playable = graph.CreateClip(parameter.AnimationClip);
        playable.duration = parameter.AnimationClip.duration;
        if (parameter.AdditiveAnimationClip is not null)
        {
            additive_playable = graph.CreateClip(parameter.AdditiveAnimationClip);
            additive_playable.duration = parameter.AdditiveAnimationClip.duration;
        }
        layerMixerPlayable = graph.CreateMixer(2);
        layerMixerPlayable.SetInputWeight(0, 1f);
        layerMixerPlayable.SetInputWeight(1, 1f);
        layerMixerPlayable.Connect(playable, 0);
        if (additive_playable is not null)
            layerMixerPlayable.Connect(additive_playable, 1);
        graph.SetSource(layerMixerPlayable);
        animator.Rebind();
    }

    public void SetBeginFrame(int beginFrame, EffectSystem system)
    {
        if (!IsValid(playable))
            return;
        var seconds = beginFrame * FrameSeconds;
        SetTimes(playable, seconds);
        playable.isDone = false;
        elapsed = seconds;
        frame = beginFrame;
    }

    public void Play()
    {
        if (animator is not null)
            animator.enabled = true;
        // The graph steps only while it plays, so starting the animator starts the graph with it.
        graph?.Play();
    }

    public void Stop()
    {
        if (animator is null)
            return;
        if (IsValid(playable))
        {
            SetTimes(playable, 0f);
            graph.Stop();
        }
        if (IsValid(additive_playable))
            SetTimes(additive_playable, 0f);
        animator.enabled = false;
    }

    public void Reset()
    {
        frame = 0;
        elapsed = 0f;
        if (IsValid(playable))
            SetTimes(playable, 0f);
        // Before its set-up a player has no instance, and a parameter built without a template has nothing to copy.
        if (owner is not null && Parameter?.SceneObject is not null)
            CopyPlacement(Parameter.SceneObject.transform, owner.transform);
        if (IsValid(additive_playable))
            SetTimes(additive_playable, 0f);
    }

    public void Sync() { }

    public void Evaluate(float deltaTime)
    {
        elapsed += deltaTime;
        frame = Mathf.CeilToInt(elapsed / FrameDivisor);
        if (graph is not null && graph.isValid)
            graph.Evaluate(deltaTime);
        if (!Parameter.Looping || frame <= Parameter.Duration || !IsValid(playable))
            return;
        // The loop point is the effect's duration, not the clip's length.
        SetTimes(playable, LoopRestartSeconds);
        playable.isDone = false;
        frame = 1;
        elapsed = FrameDivisor;
    }

    /// <summary>The player's own clock, in frames.</summary>
    internal int Frame => frame;

    private static bool IsValid(ClipNode node) => node is not null && node.isValid;

    // A seek: the next step starts from here, so no events or motion are carried across it.
    private static void SetTimes(ClipNode node, float seconds) => node.time = seconds;

    // Puts back the template's scales and positions, pairing children by index up to the shorter list.
    private static void CopyPlacement(Transform from, Transform to)
    {
        to.localScale = from.localScale;
        to.localPosition = from.localPosition;
        var count = Math.Min(from.childCount, to.childCount);
        for (var i = 0; i < count; i++)
            CopyPlacement(from.GetChild(i), to.GetChild(i));
    }
}
