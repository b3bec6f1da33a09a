using Corvel.ActionSequencer;
using Engine;

/// <summary>Moves the owner to a point at a fixed distance from its target or the stage centre.</summary>
[SequencerEvent]
public class MoveTargetFixedDistanceEvent : GameSequencerEvent<MoveTargetFixedDistanceEventParameter>
{
    private const float ArrivedSquared = 0.1f;

    private SceneObject mOwner;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private Vector3 mMovePos;
    private Vector3 mMoveDir;
    private float mElapsed;

    public MoveTargetFixedDistanceEvent()
        : base(new MoveTargetFixedDistanceEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mOwner = seq.Owner;
        mLocomotor = OwnerComponent<LocomotorComponent>(seq);
        mBasic = OwnerComponent<BasicCharacter>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        var combat = OwnerComponent<CombatComponent>(seq);
        var target = combat.CurrentTarget;
        if (!target)
        {
            combat.ChangeCurrentTarget(ListTargetComponent.eChangeTargetType.NEAR, false, true);
            target = combat.CurrentTarget;
        }
        // Without a target and without the stage centre there is no centre: the owner stays where it is.
        var p = mOwner.transform.position;
        var centre =
            m_param.targetIsCenter ? Vector3.zero
            : target ? target.transform.position
            : p;
        var offset = Quaternion.Euler(0f, m_param.angle, 0f) * ((p - centre).normalized * m_param.distance);
        mMovePos = centre + offset;
        mMoveDir = (mMovePos - p).normalized;
        if (m_param.Duration >= 1)
            m_param.speed = (mMovePos - p).magnitude / (m_param.Duration * FrameSeconds);
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mLocomotor.Move(mMoveDir * m_param.speed, true);
        if (m_param.Duration < 1)
        {
            var p = mOwner.transform.position;
            var dx = p.x - mMovePos.x;
            var dz = p.z - mMovePos.z;
            return dx * dx + dz * dz < ArrivedSquared ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
        }
        mElapsed += OwnerDelta(mBasic, deltaTime);
        return mElapsed > m_param.Duration * FrameSeconds ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }
}
