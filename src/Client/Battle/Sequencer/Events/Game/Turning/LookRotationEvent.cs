using Corvel.ActionSequencer;
using Engine;

/// <summary>Turns the owner to face its target (or the stage centre, or away) over the event's duration.</summary>
[SequencerEvent]
public class LookRotationEvent : GameSequencerEvent<LookRotationEventParameter>
{
    private static readonly Quaternion HalfTurn = Quaternion.AngleAxis(180f, Vector3.up);

    private CombatComponent mCombat;
    private BasicCharacter mBasic;
    private float elapsed;
    private CombatComponent target;
    private Quaternion mOrgRot;
    private Vector3 mLookPosition;
    private float mRefreshPositionTime;

    public LookRotationEvent()
        : base(new LookRotationEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mCombat = OwnerComponent<CombatComponent>(seq);
        mBasic = OwnerComponent<BasicCharacter>(seq);
    }

    public override void OnEnter(ActionSequencer seq)
    {
        target = Turning.TargetOf(mCombat, m_param.includeLast);
        if (target)
            mLookPosition = target.transform.position;
        elapsed = 0f;
        mRefreshPositionTime = 0f;
        mOrgRot = seq.Owner.transform.rotation;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        var step = OwnerDelta(mBasic, deltaTime);
        elapsed += step;
        var duration = m_param.Duration * FrameSeconds;
        var owner = seq.Owner.transform;
        Quaternion goal;
        if (m_param.isStageCenter)
        {
            goal = Quaternion.LookRotation(Vector3.zero - owner.position);
        }
        else
        {
            if (!target)
                return TimedWindow(elapsed);
            Refresh(step);
            goal = Quaternion.LookRotation(mLookPosition - owner.position);
            if (m_param.isReverse)
                goal = HalfTurn * goal;
        }
        owner.rotation = Quaternion.Slerp(mOrgRot, goal, Turning.Share(elapsed, duration));
        return TimedWindow(elapsed);
    }

    private void Refresh(float step)
    {
        if (m_param.refreshPositionFrame <= 0)
            return;
        mRefreshPositionTime += step;
        if (mRefreshPositionTime < m_param.refreshPositionFrame * FrameSeconds)
            return;
        mLookPosition = target.transform.position;
        mRefreshPositionTime = 0f;
    }
}
