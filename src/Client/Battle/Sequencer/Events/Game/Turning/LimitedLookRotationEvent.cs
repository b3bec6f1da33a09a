/*
 * Turns the owner from its rotation on entry to a goal that is also fixed on entry, so later
 * movement of the target is not followed. OnInit caches components, OnEnter picks the target and
 * computes both rotations, and Execute blends between them by elapsed time until TimedWindow ends
 * the event.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Turns the owner toward its target by no more than a set angle, over the event's duration.</summary>
[SequencerEvent]
public class LimitedLookRotationEvent : ISequencerEvent
{
    private LimitedLookRotationEventParameter m_param;

    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float elapsed;
    private CombatComponent target;
    private Quaternion mOrgRot;
    private Quaternion mRotQuat;

    public LimitedLookRotationEvent() => m_param = new LimitedLookRotationEventParameter();

    public LimitedLookRotationEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (LimitedLookRotationEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(LimitedLookRotationEventParameter param);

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
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        target = Turning.TargetOf(mCombat, m_param.includeLast);
        elapsed = 0f;
        // Without a target both rotations keep their old values, which is harmless because Execute
        // checks the target before using them; the time window still runs.
        if (!target)
            return;
        var owner = seq.Owner.transform;
        var toward = target.transform.position - owner.position;
        mOrgRot = owner.rotation;
        // The full turn is the default goal and stands when the angle is within the limit,
        // including exactly at it.
        mRotQuat = Quaternion.LookRotation(toward);
        var direction = toward.normalized;
        if (Vector3.Angle(owner.forward, direction) <= m_param.limit)
            return;
        // The sign of the cross product's y tells which way to yaw. Facing +Z with the target
        // toward +X gives y = 1 and an angle of 90, so a limit of 30 yields a yaw of +30. A target
        // straight behind gives 0 and takes the positive side.
        var side = Vector3.Cross(owner.forward, direction).y >= 0f ? 1f : -1f;
        mRotQuat = owner.rotation * Quaternion.Euler(0f, side * m_param.limit, 0f);
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Time advances before the blend, so the first call already moves the owner by its own
        // step.
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        if (target)
            seq.Owner.transform.rotation = Quaternion.Slerp(
                mOrgRot,
                mRotQuat,
                Turning.Share(elapsed, m_param.Duration * EventHelpers.FrameSeconds)
            );
        return EventHelpers.TimedWindow(elapsed, m_param);
    }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
