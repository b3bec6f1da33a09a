/*
 * Supplies the stand-alone event, record and clock with which sequencer tests observe calls and
 * control results. ProbeEvent takes frame and flags from its record, answers Execute from a queue
 * of statuses and writes each lifecycle call as label plus call name into a list. Probes given the
 * same list show the order of calls between them. ProbeEventParameter adds a float, an enum, a
 * vector and a text to the base record, and FixedClock keeps its time step until a test sets
 * another.
 */
using BinaryUtils;
using Corvel.ActionSequencer;

namespace Client.Tests.Sequencer;

public enum ProbeMood
{
    Calm,
    Angry,
}

public class ProbeEventParameter : BasicEventParmaeter
{
    public float power;
    public ProbeMood mood;
    public MyVector3 offset = new();
    public string label = "";

    public float Power
    {
        get => power;
        set => power = value;
    }

    public ProbeMood Mood
    {
        get => mood;
        set => mood = value;
    }

    public MyVector3 Offset
    {
        get => offset;
        set => offset = value;
    }

    public string Label
    {
        get => label;
        set => label = value;
    }

    public override string Category => "Test";
}

public sealed class ProbeEventParameterContainer : SequencerParameterContainer<ProbeEventParameter> { }

/// <summary>An event that answers statuses from a script (the last one repeats) and records its calls.</summary>
public sealed class ProbeEvent : ISequencerEvent
{
    private ProbeEventParameter m_param = new();
    private readonly Queue<SequencerStatus> script = new();
    private SequencerStatus last = SequencerStatus.SUCCESS;
    /// <summary>
    /// This is the caller's list, not a copy, so several probes can write into one log.
    /// </summary>
    public readonly List<string> Calls;
    public string Label;
    public Action<ActionSequencer> OnEntered;

    public ProbeEvent()
        : this("e", new List<string>(), 0) { }

    /// <summary>
    /// Without statuses the probe answers SUCCESS each time.
    /// </summary>
    public ProbeEvent(string label, List<string> calls, int frame, params SequencerStatus[] statuses)
    {
        Label = label;
        Calls = calls;
        m_param.frame = frame;
        foreach (var s in statuses)
            script.Enqueue(s);
    }

    public ProbeEventParameter Parameter => m_param;

    /// <summary>
    /// Replaces the whole record, so the frame given to the constructor is lost.
    /// </summary>
    public void SetParam(object param) => m_param = (ProbeEventParameter)param;

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled => m_param.Disabled;

    public int Frame => m_param.Frame;

    public void OnInit(ActionSequencer seq) => Calls.Add(Label + ".init");

    public void OnEnter(ActionSequencer seq)
    {
        Calls.Add(Label + ".enter");
        // The hook runs after the entry is logged, so whatever it triggers appears later in the
        // list.
        OnEntered?.Invoke(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // With FAILED, SUCCESS as the script, the first call returns FAILED and all later ones
        // SUCCESS, because the last status is kept once the queue is empty.
        if (script.Count > 0)
            last = script.Dequeue();
        Calls.Add(Label + ".execute");
        return last;
    }

    public void OnExit(ActionSequencer seq) => Calls.Add(Label + ".exit");

    public void OnActionEnter(ActionSequencer seq) => Calls.Add(Label + ".actionEnter");

    public void OnActionExit(ActionSequencer seq) => Calls.Add(Label + ".actionExit");

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}

public sealed class FixedClock : ITimeResolver
{
    public float DeltaTime { get; set; } = TimeResolver.FrameSeconds;

    public float TimeSlice { get; set; } = TimeResolver.FrameSeconds;

    public void Update() { }
}
