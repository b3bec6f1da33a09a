namespace Corvel.ActionSequencer;

/// <summary>
/// Plays one action sequence: events start once the frame clock (1/60 s frames on the owner's
/// delta time) has passed their start frame, and run once per step until they report done.
/// </summary>
public partial class ActionSequencer
{
    /// <summary>Whether an event has been entered in the current run.</summary>
    public sealed class SequencerActionEventState
    {
        public bool ready;
    }

    private const string EnterWhileRunning = "semantic exception. sequencer cannot enter while running";

    private int current_frame;
    private int last_frame;
    private int m_max_event_frame;
    private SequencerWaitType mWaitType;
    private readonly Dictionary<int, List<ISequencerEvent>> events = new();
    private readonly Dictionary<ISequencerEvent, SequencerActionEventState> states = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly List<int> event_keys = new();
    private readonly List<ISequencerEvent> all = new();
    private readonly List<ISequencerEvent> working = new();
    private readonly List<ISequencerEvent> remove_list = new();
    private readonly List<ISequencerEvent> force_list = new();
    private ITimeResolver mTime;

    /// <summary>A context object for events; the sequencer component stores the owner's board here.</summary>
    public object opaque;

    private AnimationComponent m_animation;
    private Engine.SceneObject m_owner;
    private bool initialized;
    private bool first = true;
    private float deltaTime;

    public SequencerWaitType WaitType
    {
        get => mWaitType;
        set => mWaitType = value;
    }

    public int CurrentFrame => current_frame;

    public bool HasWorking() => working.Count > 0;

    public AnimationComponent AnimationComponent => m_animation;

    public void SetAnimation(AnimationComponent animator) => m_animation = animator;

    public Engine.SceneObject Owner => m_owner;

    public void SetOwner(Engine.SceneObject owner) => m_owner = owner;

    public void RegisterTimeResolver(ITimeResolver time) => mTime = time;

    public void RegisterEvent(ISequencerEvent ev)
    {
        var frame = ev.Frame;
        if (!events.TryGetValue(frame, out var bucket))
        {
            bucket = new List<ISequencerEvent>();
            events[frame] = bucket;
            event_keys.Add(frame);
        }
        if (frame > m_max_event_frame)
            m_max_event_frame = frame;
        all.Add(ev);
        bucket.Add(ev);
    }

    public void Init()
    {
        if (initialized)
            return;
        states.Clear();
        foreach (var frame in event_keys)
        {
            foreach (var ev in events[frame])
            {
                ev.OnInit(this);
                states[ev] = new SequencerActionEventState();
                if (ev.ForceExec)
                    force_list.Add(ev);
            }
        }
        initialized = true;
    }

    /// <summary>Stops silently: no event is told, and a wait stays in force.</summary>
    public void Reset()
    {
        current_frame = 0;
        last_frame = 0;
        deltaTime = 0f;
        working.Clear();
        remove_list.Clear();
        foreach (var state in states.Values)
            state.ready = false;
    }

    public void Enter()
    {
        if (working.Count > 0)
            throw new InvalidOperationException(EnterWhileRunning);
        first = true;
        foreach (var ev in all)
            ev.OnActionEnter(this);
    }

    public void UpdateTime() => mTime.Update();

    /// <summary>Adds accumulated time: a frame count times this step's delta.</summary>
    public void Advance(int frame) => deltaTime += frame * mTime.DeltaTime;
}
