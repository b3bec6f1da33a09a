using Corvel.ActionSequencer;

/// <summary>Plays a motion state by name for the event's duration, counted in the sequence driver's time.</summary>
[SequencerEvent]
public class PlayableEvent : GameSequencerEvent<PlayableEventParameter>
{
    private float mElapsed;
    private float mEndTime;
    private AnimationComponent animation;

    public PlayableEvent()
        : base(new PlayableEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        animation = seq.Owner ? seq.Owner.GetComponentInChildren<AnimationComponent>(true) : null;
        if (animation)
            animation.IsPreventIdle = false;
    }

    public override void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        mEndTime = m_param.Duration * FrameSeconds;
        animation.Play(m_param.clip, 0, 0);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mElapsed += deltaTime;
        return mElapsed > mEndTime ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }
}
