using Corvel.ActionSequencer;

/// <summary>
/// Shows an expression for the event's duration with blinking paused; the run's end resets the face. A character's
/// face is the one on its model; an owner without a face only waits out the duration.
/// </summary>
[SequencerEvent]
public class ChangeFacialEvent : ISequencerEvent
{
    private ChangeFacialEventParameter m_param;

    private FacialComponent mFacial;
    private FacialComponent.EEyeType prevEyeType;
    private FacialComponent.EMouthType prevMouthType;
    private float Elapsed;
    private float EndTime;

    public ChangeFacialEvent() => m_param = new ChangeFacialEventParameter();

    public ChangeFacialEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ChangeFacialEventParameter)param;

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

    public void OnInit(ActionSequencer seq) => mFacial = FaceOf(seq);

    public void OnEnter(ActionSequencer seq)
    {
        // The timing is set before the face is touched: an owner without a face still waits out the event's time.
        Elapsed = 0f;
        EndTime = m_param.Duration * EventHelpers.FrameSeconds;
        // The face comes with the character's model, which may be built after this event was set up: look again.
        if (!mFacial)
            mFacial = FaceOf(seq);
        // An owner that is no character, a gimmick, may carry no face; its expression change shows nothing.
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
        var character = EventHelpers.OwnerComponent<BasicCharacter>(seq);
        return character && character.Facial ? character.Facial : EventHelpers.OwnerComponent<FacialComponent>(seq);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        Elapsed += deltaTime;
        return Elapsed < EndTime ? SequencerStatus.RUNNING : SequencerStatus.SUCCESS;
    }

    public void OnExit(ActionSequencer seq)
    {
        // No face was found on enter, so there is no expression to put back.
        if (!mFacial)
            return;
        if (m_param.revertOnEnd)
        {
            mFacial.EyeType = prevEyeType;
            mFacial.MouthType = prevMouthType;
        }
        mFacial.EnableBlinking = true;
    }

    public void OnActionExit(ActionSequencer seq)
    {
        // An owner without a face has none to reset.
        if (!mFacial)
            return;
        mFacial.Reset();
        mFacial.EnableBlinking = true;
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
