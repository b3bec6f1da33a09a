using Engine;

namespace Corvel.MotionEngine;

/// <summary>
/// Plays engine clips through the model animator's graph, stepped by hand: one clip node per motion, a two-input
/// mixerPlayable that fades from the current clip to the next, an optional queued follower, and the root-motion deltas of
/// each step. Playing a motion only reconnects mixerPlayable inputs; every clip node is made when its motion is added.
/// </summary>
public class PlayableDriver : IMotionDriver
{
    private const float FrameSeconds = 0.016666669f;
    private const float FramesPerSecond = 60f;

    private Quaternion _deltaRotation = Quaternion.identity;
    private Vector3 _deltaPosition;
    private float _speed = 1f;
    private SceneObject sceneObject;
    private StateAnimator animator;

    // The engine's animation graph carries its one output itself (named "motion" at start-up), so no output is held.
    private AnimationGraph graph;
    private MixerNode mixerPlayable;
    private ClipNode current;
    private MotionState current_state;
    private ClipNode queued;
    private ClipNode blendClip;
    private MotionState blend_state;
    private readonly List<string> names = [];
    private readonly Dictionary<string, ClipNode> playables = [];
    private readonly List<ClipNode> playables2 = [];
    private readonly Dictionary<ClipNode, MotionState> states = [];
    private readonly List<MotionState> states2 = [];
    private float elapsed;

    /// <summary>The elapsed time at the start of the last step.</summary>
    internal float previous_time;
    private int frame;
    private int currentIndex;
    private float blend;
    private float blend_elapsed;
    private bool blending;
    private bool should_increment_count;

    public void UpdateSkin() { }

    public void Execute(float deltaTime)
    {
        if (should_increment_count)
        {
            currentIndex = (currentIndex + 1) % 2;
            should_increment_count = false;
        }
        previous_time = elapsed;
        if (!Valid(current))
            return;
        StepFade(deltaTime);
        StepQueue();
        frame = (int)MathF.Ceiling(elapsed / FrameSeconds);
        Evaluate(deltaTime);
        StepClock(deltaTime);
    }

    public void Execute2(float time) { }

    public bool HasMotion(string name) => playables.ContainsKey(name);

    public void Add(string name, MotionState state)
    {
        // A model handed over without an animator has no graph to make clips on; that is the set-up's failure.
        if (graph is null)
            throw new InvalidOperationException("animator not found" + (sceneObject ? sceneObject.name : ""));
        var playable = graph.CreateClip(state.animationClip);
        playable.duration = state.animationClip.duration;
        playables[name] = playable;
        names.Add(name);
        states2.Add(state);
        playables2.Add(playable);
        states[playable] = state;
    }

    public void CrossFade(string name, float fade_length, float beginTime)
    {
        if (!playables.TryGetValue(name, out var clip))
        {
            Log.Warning(name + " not found");
            return;
        }
        // Before Init there is no mixer to fade on: the clip cannot play yet, as for a clip that is not valid.
        if (!clip.isValid || mixerPlayable is null)
        {
            Log.Warning("playable is invalid");
            return;
        }
        if (Valid(current) && !blending && clip == current)
            return;
        var inputIndex = currentIndex;
        var other = (currentIndex + 1) % 2;
        mixerPlayable.Disconnect(other);
        Seek(clip, beginTime);
        if (mixerPlayable.GetInput(0) == clip || mixerPlayable.GetInput(1) == clip)
        {
            Log.Warning("requesting crossfade but the one is current palying clip. fallbacking to play(" + name + ")");
            Play(name, beginTime);
            return;
        }
        mixerPlayable.Connect(clip, other);
        graph.SetSource(mixerPlayable);
        blendClip = clip;
        mixerPlayable.SetInputWeight(other, 0f);
        mixerPlayable.SetInputWeight(inputIndex, 1f);
        blend = fade_length;
        blend_elapsed = 0f;
        blending = true;
        blend_state = states[clip];
        should_increment_count = true;
    }

    public void Play(MotionState state) => throw new NotSupportedException("Play(MotionState) dit not support yet");

    public void Play(string name, float beginTime)
    {
        blending = false;
        queued = null;
        if (!playables.TryGetValue(name, out var clip))
        {
            Log.Warning(name + " not found");
            return;
        }
        // Before Init there is no mixer to connect the clip to, so nothing is played.
        if (!clip.isValid || mixerPlayable is null)
            return;
        // Idle is never restarted: a character asked to idle again keeps breathing where it was.
        if (name == "idle" && clip == current)
            return;
        var other = (currentIndex + 1) % 2;
        mixerPlayable.Disconnect(currentIndex);
        mixerPlayable.Disconnect(other);
        graph.SetSource(mixerPlayable);
        mixerPlayable.Connect(clip, other);
        Seek(clip, 0f);
        mixerPlayable.time = 0f;
        mixerPlayable.SetInputWeight(other, 1f);
        mixerPlayable.SetInputWeight(currentIndex, 0f);
        should_increment_count = true;
        current = clip;
        Seek(clip, beginTime);
        elapsed = 0f;
        current_state = states[clip];
    }

    public void PlayQueued(string name)
    {
        if (!playables.TryGetValue(name, out var clip))
            return;
        queued = clip;
        Seek(clip, 0f);
    }

    public void RemoveClip(string name) => Log.Warning("RemoveClip dit not support yet");

    public void Stop()
    {
        Log.Info("stop");
        // A model without an animator has no graph.
        graph?.Stop();
    }

    public void Rewind()
    {
        if (Valid(current))
            current.time = 0f;
    }

    public void Rewind(string name)
    {
        if (playables.TryGetValue(name, out var clip) && clip.isValid)
            clip.time = 0f;
    }

    public int GetClipsCount() => playables.Count;

    public List<string> GetAnimationNames() => names;

    /// <summary>Always null: this driver holds engine clips, not matrix clips.</summary>
    public MotionClip GetClipByName(string name) => null;

    public MotionClip GetClipAt(int index) => throw new NotSupportedException("GetClipAt not supported");

    public bool isPlaying
    {
        get
        {
            if (blending && Valid(blendClip) && blend_state is not null)
                return blend_state.is_looping || elapsed < blendClip.duration;
            if (!Valid(current))
                return false;
            return current_state is { is_looping: true } || elapsed < current.duration;
        }
    }

    public bool IsLoop()
    {
        if (blending && Valid(blendClip) && blend_state is not null)
            return blend_state.is_looping;
        return current_state?.is_looping ?? false;
    }

    public bool IsPlaying(string name)
    {
        if (!Valid(current))
            return false;
        if (blending && Valid(blendClip))
        {
            if (current_state.name != name && blend_state.name != name)
                return false;
            return current.duration >= elapsed && blendClip.duration >= elapsed;
        }
        return current_state.name == name && current.duration >= elapsed;
    }

    public bool ApplyRootMotion => current_state?.use_root_motionclip ?? false;

    public int Length => Valid(current) ? (int)MathF.Ceiling(current.duration * FramesPerSecond) : 0;

    public int Frame => frame;

    public string Name { get; set; }

    public void Init()
    {
        // Init without a model handed over finds no animator either, and fails the same way.
        animator = sceneObject ? sceneObject.GetComponent<StateAnimator>() : null;
        if (!animator)
            throw new InvalidOperationException("animator not found" + (sceneObject ? sceneObject.name : ""));
        animator.ClearStates();
        graph = animator.graph;
        graph.manualUpdate = true;
        graph.outputName = "motion";
        mixerPlayable = graph.CreateMixer(2);
        mixerPlayable.SetInputWeight(0, 0f);
        mixerPlayable.SetInputWeight(1, 0f);
        graph.SetSource(mixerPlayable);
        graph.Play();
    }

    public Quaternion deltaRotation
    {
        get => _deltaRotation;
        set => _deltaRotation = value;
    }

    public Vector3 deltaPosition
    {
        get => _deltaPosition;
        set => _deltaPosition = value;
    }

    public float speed
    {
        get => _speed;
        set => _speed = value;
    }

    // A model without an animator is handed over all the same; Add and Init then raise "animator not found".
    public void SetSceneObject(SceneObject go)
    {
        sceneObject = go;
        animator = go ? go.GetComponent<StateAnimator>() : null;
        graph = animator ? animator.graph : null;
    }

    public bool ApplyRootRotation => current_state?.use_root_rotation ?? false;

    public ClipNode Current => current;

    /// <summary>The length in seconds of the clip being faded in, or else of the current one.</summary>
    public float GetDuration()
    {
        if (blending && Valid(blendClip))
            return blendClip.duration;
        // A driver that has played nothing yet has no clip to measure.
        return Valid(current) ? current.duration : 0f;
    }

    // A model without an animator has no graph.
    public void Destroy() => graph?.Destroy();

    private void StepFade(float deltaTime)
    {
        if (!blending || !Valid(blendClip))
            return;
        blend_elapsed += deltaTime;
        float weight;
        if (blend < blend_elapsed)
        {
            blending = false;
            current = blendClip;
            current_state = blend_state;
            weight = 1f;
        }
        else
        {
            // A fade of no length in a step without time (a hit stop) would divide nought by nought and hand the
            // mixer no number for a weight; it waits at the start until a step with time in it ends it.
            weight = blend > 0f ? blend_elapsed / blend : 0f;
        }
        mixerPlayable.SetInputWeight(currentIndex, weight);
        mixerPlayable.SetInputWeight((currentIndex + 1) % 2, 1f - weight);
        elapsed = blend_elapsed;
    }

    private void StepQueue()
    {
        if (!Valid(queued) || current.time <= current.duration)
            return;
        var other = (currentIndex + 1) % 2;
        mixerPlayable.Disconnect(currentIndex);
        mixerPlayable.Disconnect(other);
        Seek(queued, 0f);
        mixerPlayable.Connect(queued, other);
        mixerPlayable.SetInputWeight(other, 1f);
        mixerPlayable.SetInputWeight(currentIndex, 0f);
        currentIndex = other;
        current = queued;
        current_state = states[queued];
    }

    private void Evaluate(float deltaTime)
    {
        if (graph is not { isValid: true })
            return;
        var rooted = current_state is { } state && (state.use_root_motionclip || state.use_root_rotation);
        // The engine's graph keeps the root's own curves off the model and gathers them as deltas only when told to:
        // a motion that moves the body by its root must not also carry the model away from it.
        graph.applyRootMotion = rooted;
        graph.Evaluate(deltaTime);
        if (current_state is { use_root_motionclip: true })
            _deltaPosition = graph.deltaPosition;
        _deltaRotation = graph.deltaRotation;
        if (!rooted)
        {
            _deltaPosition = Vector3.zero;
            _deltaRotation = Quaternion.identity;
        }
    }

    private void StepClock(float deltaTime)
    {
        var duration = current.duration;
        current.speed = _speed;
        elapsed += deltaTime;
        if (elapsed <= duration * (1f / _speed))
            return;
        if (current_state is { is_looping: true })
        {
            Seek(current, 0f);
            frame = 0;
            elapsed = 0f;
        }
        else
        {
            current.isDone = true;
        }
    }

    // A seek of the engine's clip node leaves no earlier time behind for events or root motion (the step before
    // the next one is taken from the seek itself), so one seek does what a platform needing two would.
    private static void Seek(ClipNode clip, float time)
    {
        clip.time = time;
        clip.isDone = false;
    }

    private static bool Valid(ClipNode clip) => clip is { isValid: true };
}
