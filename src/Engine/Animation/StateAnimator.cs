namespace Engine;

/// <summary>
/// Plays one clip at a time on its object by named states and transitions. Triggers latch: a trigger stays set
/// until a transition uses it or it is reset, and triggers set in one frame are used in the order they were set,
/// a trigger whose state is already playing is used up at once, so "WAIT" then "IN" ends in the IN state with
/// neither left over; a trigger from any state interrupts the
/// state playing. It steps once per frame; <see cref="Step"/> by 0 takes a pending transition at once.
/// </summary>
public sealed class StateAnimator : Behaviour
{
    /// <summary>The name of the only layer.</summary>
    public const string BaseLayer = "Base Layer";

    private const int MaxTransitionsPerStep = 8;
    private static readonly List<StateAnimator> runningAnimators = [];
    private static readonly Action stepAll = StepAll;
    private static EngineHost? installedOn;

    private readonly List<string> triggers = [];
    private AnimatorState? current;
    private float time;

    public List<AnimatorState> states = [];

    public List<AnimatorTransition> transitions = [];

    /// <summary>The state entered first and on <see cref="Rebind"/>; the first state when empty.</summary>
    public string defaultState = "";

    public float speed = 1f;

    /// <summary>The object whose tree the clips drive; this object when unset.</summary>
    public SceneObject? root;

    public string currentStateName => current?.name ?? "";

    private AnimationGraph? ownGraph;

    /// <summary>
    /// A graph on this animator's tree, made on first use. Once its output plays something it alone drives the
    /// tree: the states stand still. A graph not in manual mode is stepped with the frame.
    /// </summary>
    public AnimationGraph graph => ownGraph ??= new AnimationGraph(Target(), name);

    /// <summary>Leaves the states and their transitions, so only the graph drives the tree.</summary>
    public void ClearStates()
    {
        states.Clear();
        transitions.Clear();
        triggers.Clear();
        current = null;
    }

    public bool HasState(string name) => states.Exists(s => s.name == name);

    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Enters a state at a fraction of its clip; the layer argument is kept for callers that pass one.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var state = Find(stateName)
            ?? throw new ArgumentException($"No state '{stateName}' in '{name}'.", nameof(stateName));
        current = state;
        time = normalizedTime * Length(state);
        Sample();
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var length = current is null ? 0f : Length(current);
        return new AnimatorStateInfo(BaseLayer, currentStateName, length > 0f ? time / length : 0f, length);
    }

    /// <summary>Forgets the triggers and the state, and starts again from the default state, for a changed tree.</summary>
    public void Rebind()
    {
        triggers.Clear();
        EnterDefault();
    }

    /// <summary>Takes any pending transitions, then advances the state by <paramref name="deltaTime"/>.</summary>
    public void Step(float deltaTime)
    {
        // The first step enters the default state, keeping triggers set before it.
        if (current is null)
            EnterDefault();
        if (current is null)
            return;
        Transition();
        var from = time;
        time += deltaTime * speed * current.speed;
        if (current.clip is { } clip && deltaTime > 0f)
            clip.FireEvents(Target(), from, time, includeStart: from == 0f);
        Sample();
        if (deltaTime > 0f)
            Transition();
    }

    protected override void OnEnable()
    {
        Install();
        runningAnimators.Add(this);
    }

    protected override void OnDisable() => runningAnimators.Remove(this);

    internal static void Reset()
    {
        installedOn = null;
        runningAnimators.Clear();
    }

    private static void Install()
    {
        var host = EngineHost.current;
        if (host is null || ReferenceEquals(host, installedOn))
            return;
        installedOn = host;
        EngineHost.AddFrameHook(FrameStage.Animation, stepAll);
    }

    // The animators stepped this frame, copied first because a step may enable or disable animators; the copy is
    // kept from frame to frame so that stepping makes no garbage.
    private static readonly List<StateAnimator> stepping = [];

    private static void StepAll()
    {
        stepping.AddRange(runningAnimators);
        try
        {
            foreach (var animator in stepping)
                if (animator && animator.isActiveAndEnabled)
                    animator.FrameStep(Time.deltaTime);
        }
        finally
        {
            stepping.Clear();
        }
    }

    private void FrameStep(float deltaTime)
    {
        if (ownGraph is { hasSource: true } driving)
        {
            if (!driving.manualUpdate)
                driving.Evaluate(deltaTime * speed);
            return;
        }
        Step(deltaTime);
    }

    private void Transition()
    {
        for (var guard = 0; guard < MaxTransitionsPerStep && current is not null; guard++)
        {
            var taken = TriggeredTransition() ?? TimedTransition();
            if (taken is null)
                return;
            current = Find(taken.to) ?? current;
            time = 0f;
        }
    }

    private AnimatorTransition? TriggeredTransition()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            foreach (var t in transitions)
            {
                if (t.trigger != trigger)
                    continue;
                if (Applies(t))
                {
                    triggers.RemoveAt(i);
                    return t;
                }
                // Asking for the state already playing is satisfied at once, so it cannot fire later, stale.
                if (t.from.Length == 0 && t.to == current!.name)
                {
                    triggers.RemoveAt(i--);
                    break;
                }
            }
        }
        return null;
    }

    private AnimatorTransition? TimedTransition()
    {
        var length = Length(current!);
        foreach (var t in transitions)
            if (t.trigger.Length == 0 && t.from == current!.name && length > 0f && time >= t.exitTime * length)
                return t;
        return null;
    }

    private bool Applies(AnimatorTransition t) =>
        t.from == current!.name || (t.from.Length == 0 && (t.to != current.name || t.canTransitionToSelf));

    private void EnterDefault()
    {
        current = Find(defaultState) ?? (states.Count > 0 ? states[0] : null);
        time = 0f;
        Sample();
    }

    private AnimatorState? Find(string stateName) => states.Find(s => s.name == stateName);

    private static float Length(AnimatorState state) => state.clip?.duration ?? 0f;

    private SceneObject Target() => root is { } r && r ? r : sceneObject;

    private void Sample() => current?.clip?.SampleAnimation(Target(), time);
}
