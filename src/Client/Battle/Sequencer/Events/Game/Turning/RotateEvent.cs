using Corvel.ActionSequencer;
using Engine;

/// <summary>Turns the owner about the vertical by a fixed angle along an easing curve; no wrap-around.</summary>
[SequencerEvent]
public class RotateEvent : GameSequencerEvent<RotateEventParameter>
{
    private SceneObject mOwner;
    private BasicCharacter mBasic;
    private float elapsed;
    private float finished;
    private float mNowAngle;
    private float mEndAngle;

    public RotateEvent()
        : base(new RotateEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mOwner = seq.Owner;
        mBasic = OwnerComponent<BasicCharacter>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        finished = m_param.Duration * FrameSeconds;
        mNowAngle = mOwner.transform.rotation.eulerAngles.y;
        mEndAngle = mNowAngle + m_param.angle;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic, deltaTime);
        var f = Curve(elapsed, finished);
        var yaw = mNowAngle + (mEndAngle - mNowAngle) * Mathf.Clamp01(f);
        var euler = mOwner.transform.rotation.eulerAngles;
        mOwner.transform.rotation = Quaternion.Euler(euler.x, yaw, euler.z);
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    // The easing library's progress curves; a duration of 0 counts as done, where the library would divide by it.
    private float Curve(float time, float duration)
    {
        var done = duration <= 0f;
        return m_param.easeType switch
        {
            RotateEventParameter.eEaseType.Linear => done ? 1f : Easing.Linear(time, duration),
            RotateEventParameter.eEaseType.InCubic => done ? 1f : Easing.InCubic(time, duration),
            RotateEventParameter.eEaseType.OutCubic => done ? 1f : Easing.OutCubic(time, duration),
            _ => 0f,
        };
    }
}
