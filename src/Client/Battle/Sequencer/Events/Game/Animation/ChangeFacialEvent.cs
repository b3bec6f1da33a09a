using Corvel.ActionSequencer;

/// <summary>Shows an expression for the event's duration with blinking paused; the run's end resets the face.</summary>
[SequencerEvent]
public class ChangeFacialEvent : GameSequencerEvent<ChangeFacialEventParameter>
{
    private FacialComponent mFacial;
    private FacialComponent.EEyeType prevEyeType;
    private FacialComponent.EMouthType prevMouthType;
    private float Elapsed;
    private float EndTime;

    public ChangeFacialEvent()
        : base(new ChangeFacialEventParameter()) { }

    // A character's face is on its model, below the character's own object.
    public override void OnInit(ActionSequencer seq) =>
        mFacial = OwnerComponent<BasicCharacter>(seq)?.Facial ?? OwnerComponent<FacialComponent>(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        Elapsed = 0f;
        EndTime = m_param.Duration * FrameSeconds;
        if (!mFacial)
            return;
        prevEyeType = mFacial.EyeType;
        prevMouthType = mFacial.MouthType;
        mFacial.EnableBlinking = false;
        mFacial.EyeType = m_param.eyeType;
        mFacial.MouthType = m_param.mouthType;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        Elapsed += deltaTime;
        return Elapsed < EndTime ? SequencerStatus.RUNNING : SequencerStatus.SUCCESS;
    }

    public override void OnExit(ActionSequencer seq)
    {
        if (!mFacial)
            return;
        if (m_param.revertOnEnd)
        {
            mFacial.EyeType = prevEyeType;
            mFacial.MouthType = prevMouthType;
        }
        mFacial.EnableBlinking = true;
    }

    public override void OnActionExit(ActionSequencer seq)
    {
        if (!mFacial)
            return;
        mFacial.Reset();
        mFacial.EnableBlinking = true;
    }
}
