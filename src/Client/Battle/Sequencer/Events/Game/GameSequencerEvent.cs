using Corvel.ActionSequencer;
using Corvel.BehaviourTree;

/// <summary>
/// The common shape of the battle's events: one parameter record that answers frame, disabled and force-exec,
/// and hooks that do nothing unless an event says otherwise. Events end in their first pass by default.
/// </summary>
// One shared base in place of the same pass-through members written out in every event; events are still made and
// stored by their own class names, so no asset or caller sees this class.
public abstract class GameSequencerEvent<TParameter> : ISequencerEvent
    where TParameter : BasicEventParmaeter
{
    /// <summary>The length of one data frame in seconds, in single precision.</summary>
    protected const float FrameSeconds = 0.016666668f;

    protected TParameter m_param;

    protected GameSequencerEvent(TParameter param) => m_param = param;

    public TParameter Parameter => m_param;

    public virtual void SetParam(object param) => m_param = (TParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(TParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public virtual void OnInit(ActionSequencer seq) { }

    public virtual void OnEnter(ActionSequencer seq) { }

    public virtual SequencerStatus Execute(ActionSequencer seq, float deltaTime) => SequencerStatus.SUCCESS;

    public virtual void OnExit(ActionSequencer seq) { }

    public virtual void OnActionEnter(ActionSequencer seq) { }

    public virtual void OnActionExit(ActionSequencer seq) { }

    public virtual IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;

    /// <summary>The owner's board: every sequence of a character carries it as its opaque value.</summary>
    protected static BlackBoard BoardOf(ActionSequencer seq) => seq.opaque as BlackBoard;

    protected static T OwnerComponent<T>(ActionSequencer seq)
        where T : Engine.Component => seq.Owner ? seq.Owner.GetComponent<T>() : null;

    /// <summary>The owner's own delta time of this step (0 in hit stop), or the step's when it has no actor.</summary>
    // A sequence whose owner is no actor has no clock of its own to read; the step's delta keeps its timed events
    // running instead of failing every one of them on the missing actor.
    protected static float OwnerDelta(BasicActor actor, float deltaTime) => actor ? actor.GetDeltaTime() : deltaTime;

    /// <summary>RUNNING until the sequence's frame reaches the record's frame plus duration.</summary>
    protected SequencerStatus FrameWindow(ActionSequencer seq) =>
        seq.CurrentFrame < m_param.Frame + m_param.Duration ? SequencerStatus.RUNNING : SequencerStatus.SUCCESS;

    /// <summary>SUCCESS once the elapsed seconds reach the record's duration in frames.</summary>
    protected SequencerStatus TimedWindow(float elapsed) =>
        elapsed >= m_param.Duration * FrameSeconds ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;

    /// <summary>The battle context, none outside a battle.</summary>
    protected static BasicControllerState Battle => Kernel.I?.GetControllerState<BasicControllerState>();
}
