using Corvel.ActionSequencer;
using Engine;

/// <summary>Turns the owner toward its target by no more than a set angle, over the event's duration.</summary>
[SequencerEvent]
public class LimitedLookRotationEvent : GameSequencerEvent<LimitedLookRotationEventParameter>
{
    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float elapsed;
    private CombatComponent target;
    private Quaternion mOrgRot;
    private Quaternion mRotQuat;

    public LimitedLookRotationEvent()
        : base(new LimitedLookRotationEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mCombat = OwnerComponent<CombatComponent>(seq);
        mBasic = OwnerComponent<BasicCharacter>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
        target = Turning.TargetOf(mCombat, m_param.includeLast);
        elapsed = 0f;
        if (!target)
            return;
        var owner = seq.Owner.transform;
        var toward = target.transform.position - owner.position;
        mOrgRot = owner.rotation;
        mRotQuat = Quaternion.LookRotation(toward);
        var direction = toward.normalized;
        if (Vector3.Angle(owner.forward, direction) <= m_param.limit)
            return;
        var side = Vector3.Cross(owner.forward, direction).y >= 0f ? 1f : -1f;
        mRotQuat = owner.rotation * Quaternion.Euler(0f, side * m_param.limit, 0f);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        elapsed += OwnerDelta(mBasic, deltaTime);
        if (target)
            seq.Owner.transform.rotation = Quaternion.Slerp(
                mOrgRot,
                mRotQuat,
                Turning.Share(elapsed, m_param.Duration * FrameSeconds)
            );
        return TimedWindow(elapsed);
    }
}
