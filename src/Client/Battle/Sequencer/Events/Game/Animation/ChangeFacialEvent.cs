using Corvel.ActionSequencer;

/// <summary>
/// Shows an expression for the event's duration with blinking paused; the run's end resets the face. A character's
/// face is the one on its model; an owner without a face only waits out the duration.
/// </summary>
// The record-editing overload comes with the shared event base; nothing calls it on this event.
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

    public override void OnInit(ActionSequencer seq) => mFacial = FaceOf(seq);

    public override void OnEnter(ActionSequencer seq)
    {
        Elapsed = 0f;
        EndTime = m_param.Duration * FrameSeconds;
        if (!mFacial)
            mFacial = FaceOf(seq);
        if (!mFacial)
            return;
        prevEyeType = mFacial.EyeType;
        prevMouthType = mFacial.MouthType;
        mFacial.EnableBlinking = false;
        mFacial.EyeType = m_param.eyeType;
        mFacial.MouthType = m_param.mouthType;
    }

    // A character's face is on the model it built under itself; anything else may carry one of its own.
    private static FacialComponent FaceOf(ActionSequencer seq)
    {
        var character = OwnerComponent<BasicCharacter>(seq);
        return character && character.Facial ? character.Facial : OwnerComponent<FacialComponent>(seq);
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
