/*
 * Blends the owner's rotation from its value on entry toward a goal that Execute recomputes on
 * each call. The goal is the world origin when isStageCenter is set, otherwise a stored target
 * position, optionally reversed. OnEnter resets the timers and stores that position, and Refresh
 * re-reads it at intervals while the event runs. Without a target the rotation is left alone, but
 * the event still lasts its normal time.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Turns the owner to face its target (or the stage centre, or away) over the event's duration.</summary>
[SequencerEvent]
public class LookRotationEvent : ISequencerEvent
{
    private LookRotationEventParameter m_param;

    /// <summary>
    /// Multiplied on the left of the goal, this turns about the world's up axis: a yaw of 30
    /// becomes 210, while the vertical tilt is kept.
    /// </summary>
    private static readonly Quaternion HalfTurn = Quaternion.AngleAxis(180f, Vector3.up);

    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float elapsed;
    private CombatComponent target;
    private Quaternion mOrgRot;
    private Vector3 mLookPosition;
    private float mRefreshPositionTime;

    public LookRotationEvent() => m_param = new LookRotationEventParameter();

    public LookRotationEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (LookRotationEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(LookRotationEventParameter param);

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
        if (target)
            mLookPosition = target.transform.position;
        elapsed = 0f;
        mRefreshPositionTime = 0f;
        // Kept as the fixed start of the blend; starting from the current rotation on each call
        // would compound the steps.
        mOrgRot = seq.Owner.transform.rotation;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var step = EventHelpers.OwnerDelta(mBasic, deltaTime);
        elapsed += step;
        var duration = m_param.Duration * EventHelpers.FrameSeconds;
        var owner = seq.Owner.transform;
        Quaternion goal;
        if (m_param.isStageCenter)
        {
            // This branch uses neither the target nor isReverse, so it also works when no target
            // was found.
            goal = Quaternion.LookRotation(Vector3.zero - owner.position);
        }
        else
        {
            // Checked on each call, before Refresh reads the target's transform, since the target
            // may be gone after entry.
            if (!target)
                return EventHelpers.TimedWindow(elapsed, m_param);
            Refresh(step);
            goal = Quaternion.LookRotation(mLookPosition - owner.position);
            if (m_param.isReverse)
                goal = HalfTurn * goal;
        }
        owner.rotation = Quaternion.Slerp(mOrgRot, goal, Turning.Share(elapsed, duration));
        return EventHelpers.TimedWindow(elapsed, m_param);
    }

    private void Refresh(float step)
    {
        // Zero or less keeps the position stored on entry for the whole event.
        if (m_param.refreshPositionFrame <= 0)
            return;
        mRefreshPositionTime += step;
        if (mRefreshPositionTime < m_param.refreshPositionFrame * EventHelpers.FrameSeconds)
            return;
        mLookPosition = target.transform.position;
        // The count restarts from zero, dropping any overshoot. With refreshPositionFrame at 3,
        // the position is read again once the summed steps reach 3 * FrameSeconds.
        mRefreshPositionTime = 0f;
    }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
