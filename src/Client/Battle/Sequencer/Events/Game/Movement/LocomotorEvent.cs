using Corvel.ActionSequencer;
using Engine;

/// <summary>Pushes the owner along its facing at enter, optionally turned, with a per-step acceleration.</summary>
[SequencerEvent]
public class LocomotorEvent : GameSequencerEvent<LocomotorEventParameter>
{
    private float elapsed;
    private float mSpeed;
    private Vector3 mOwnerForward;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private Vector3 force;

    public LocomotorEvent()
        : base(new LocomotorEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mLocomotor = OwnerComponent<LocomotorComponent>(seq);
        mBasic = OwnerComponent<BasicCharacter>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        mSpeed = m_param.speed;
        mOwnerForward = seq.Owner.transform.forward;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var m = Mathf.Approximately(m_param.direction, 0f)
            ? mOwnerForward
            : Quaternion.Euler(0f, m_param.direction, 0f) * mOwnerForward;
        force = m * mSpeed;
        mSpeed += m_param.accel;
        mLocomotor.Move(force, m_param.preserveDirection);
        if (m_param.speed > 0f && m_param.accel < 0f && mSpeed < 0f)
            return SequencerStatus.SUCCESS;
        if (m_param.speed < 0f && m_param.accel > 0f && mSpeed > 0f)
            return SequencerStatus.SUCCESS;
        elapsed += OwnerDelta(mBasic, deltaTime);
        return elapsed < m_param.Duration * FrameSeconds ? SequencerStatus.RUNNING : SequencerStatus.SUCCESS;
    }

    public override void OnExit(ActionSequencer seq) => mLocomotor.Stop();
}
