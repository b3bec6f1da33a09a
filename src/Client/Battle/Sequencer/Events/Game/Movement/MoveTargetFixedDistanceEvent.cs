/*
 * Moves the owner in a straight line to a point that OnEnter works out once, so a target that
 * walks away later is not followed. OnEnter also fixes the direction and, for a Duration of 1 or
 * more, the speed; Execute then repeats the same Move on each step. The Duration also picks how
 * the run ends: by elapsed time when it is at least 1, otherwise by nearness to the point.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Moves the owner to a point at a fixed distance from its target or the stage centre.</summary>
[SequencerEvent]
public class MoveTargetFixedDistanceEvent : ISequencerEvent
{
    private MoveTargetFixedDistanceEventParameter m_param;

    /// <summary>
    /// Compared with a squared distance, so the owner counts as arrived within about 0.32 units.
    /// </summary>
    private const float ArrivedSquared = 0.1f;

    private SceneObject mOwner;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private Vector3 mMovePos;
    private Vector3 mMoveDir;
    private float mElapsed;

    public MoveTargetFixedDistanceEvent() => m_param = new MoveTargetFixedDistanceEventParameter();

    public MoveTargetFixedDistanceEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (MoveTargetFixedDistanceEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(MoveTargetFixedDistanceEventParameter param);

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
        mOwner = seq.Owner;
        mLocomotor = EventHelpers.OwnerComponent<LocomotorComponent>(seq);
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        mElapsed = 0f;
        var combat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        var target = combat.CurrentTarget;
        // CurrentTarget is read again after asking for the nearest one, because the choice is
        // picked up from there; it may still be empty, which the choice of centre below allows
        // for.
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
        // The point starts on the owner's side of the centre and is then turned by the angle. With
        // the centre at the origin, the owner at (0, 0, 10), distance 3 and angle 90, the offset
        // is (3, 0, 0). An owner exactly on the centre has no side: the normalized vector is zero
        // and the point is the centre itself.
        var offset = Quaternion.Euler(0f, m_param.angle, 0f) * ((p - centre).normalized * m_param.distance);
        mMovePos = centre + offset;
        mMoveDir = (mMovePos - p).normalized;
        // Replaces the speed in the record so that the path takes exactly the Duration: 6 units in
        // half a second give 12 units per second. The condition also keeps a zero Duration out of
        // the division.
        if (m_param.Duration >= 1)
            m_param.speed = (mMovePos - p).magnitude / (m_param.Duration * EventHelpers.FrameSeconds);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mLocomotor.Move(mMoveDir * m_param.speed, true);
        if (m_param.Duration < 1)
        {
            var p = mOwner.transform.position;
            // Only the ground plane counts, so a difference in height cannot keep the owner from
            // arriving.
            var dx = p.x - mMovePos.x;
            var dz = p.z - mMovePos.z;
            return dx * dx + dz * dz < ArrivedSquared ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
        }
        mElapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return mElapsed > m_param.Duration * EventHelpers.FrameSeconds
            ? SequencerStatus.SUCCESS
            : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
