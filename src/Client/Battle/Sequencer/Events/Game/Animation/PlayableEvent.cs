/*
 * Starts the motion state named by clip when entered, then only counts time until the duration has
 * passed. OnInit finds the animation component and OnEnter uses it directly, so Init must come
 * first and the owner must carry one. Exit neither stops the motion nor restores anything.
 */
using Corvel.ActionSequencer;

/// <summary>Plays a motion state by name for the event's duration, counted in the sequence driver's time.</summary>
[SequencerEvent]
public class PlayableEvent : ISequencerEvent
{
    private PlayableEventParameter m_param;

    private float mElapsed;
    private float mEndTime;
    private AnimationComponent animation;

    public PlayableEvent() => m_param = new PlayableEventParameter();

    public PlayableEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (PlayableEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(PlayableEventParameter param);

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

    public void OnInit(ActionSequencer seq)
    {
        // The search covers the owner's children too; without an owner the field stays null.
        animation = seq.Owner ? seq.Owner.GetComponentInChildren<AnimationComponent>(true) : null;
        if (animation)
            animation.IsPreventIdle = false;
    }

    public void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        mEndTime = m_param.Duration * EventHelpers.FrameSeconds;
        // The zeros stand where AnimationEvent passes its blend and begin frames.
        animation.Play(m_param.clip, 0, 0);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Adds the step's delta as given, where AnimationEvent passes it through OwnerDelta first.
        mElapsed += deltaTime;
        // The comparison is strict, so a zero duration ends on the first step with a positive
        // delta.
        return mElapsed > mEndTime ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
