/*
 * Drives the owner's LocomotorComponent for the length of the event. OnInit fetches the
 * components, OnEnter takes the start speed and the owner's facing, and each Execute issues one
 * Move before changing the speed for the next. The run ends when the speed crosses zero against
 * its starting sign or when the duration is used up, and OnExit then stops the locomotor. OnInit
 * has to run first, because Execute and OnExit use mLocomotor without a null check.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Pushes the owner along its facing at enter, optionally turned, with a per-step acceleration.</summary>
[SequencerEvent]
public class LocomotorEvent : ISequencerEvent
{
    private LocomotorEventParameter m_param;

    private float elapsed;
    private float mSpeed;
    private Vector3 mOwnerForward;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private Vector3 force;

    public LocomotorEvent() => m_param = new LocomotorEventParameter();

    public LocomotorEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (LocomotorEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(LocomotorEventParameter param);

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
        mLocomotor = EventHelpers.OwnerComponent<LocomotorComponent>(seq);
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        // Every run starts afresh here, since the time and speed left by an earlier run are still
        // in the fields.
        elapsed = 0f;
        mSpeed = m_param.speed;
        mOwnerForward = seq.Owner.transform.forward;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Built on the facing stored at enter, so an owner that turns during the move keeps its
        // course; a direction of 90 turns a facing of +Z to +X.
        var m = Mathf.Approximately(m_param.direction, 0f)
            ? mOwnerForward
            : Quaternion.Euler(0f, m_param.direction, 0f) * mOwnerForward;
        force = m * mSpeed;
        // Changed after the force is taken, so the first step has the full speed. Speed 5 with
        // accel -2 moves at 5, 3 and 1, then reaches -1 and ends in that third step, never moving
        // backwards.
        mSpeed += m_param.accel;
        mLocomotor.Move(force, m_param.preserveDirection);
        if (m_param.speed > 0f && m_param.accel < 0f && mSpeed < 0f)
            return SequencerStatus.SUCCESS;
        if (m_param.speed < 0f && m_param.accel > 0f && mSpeed > 0f)
            return SequencerStatus.SUCCESS;
        // Tested after the move, so even a Duration of 0 gives one step.
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return elapsed < m_param.Duration * EventHelpers.FrameSeconds
            ? SequencerStatus.RUNNING
            : SequencerStatus.SUCCESS;
    }

    public void OnExit(ActionSequencer seq) => mLocomotor.Stop();

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
