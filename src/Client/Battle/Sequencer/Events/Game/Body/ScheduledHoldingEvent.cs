using Corvel.ActionSequencer;

/// <summary>A holding event that fixes the moment of its end, in the owner's time, when it enters.</summary>
public abstract class ScheduledHoldingEvent<TParameter> : HoldingEvent<TParameter>
    where TParameter : BasicEventParmaeter
{
    protected float finished;

    protected ScheduledHoldingEvent(TParameter param)
        : base(param) { }

    public override void OnEnter(ActionSequencer seq)
    {
        finished = m_param.Duration * FrameSeconds;
        base.OnEnter(seq);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic, deltaTime);
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }
}
