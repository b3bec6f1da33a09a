/*
 * Turns the owning object about y by the record's angle over its duration. OnInit caches the owner
 * and its character, OnEnter fixes the start yaw, end yaw and length in seconds, and Execute sets
 * the yaw from the elapsed time until it reports SUCCESS. Execute works from what those two calls
 * stored, so both must come first; OnEnter also zeroes the clock, which lets one instance run
 * again.
 */
using Corvel.ActionSequencer;
using Engine;

/// <summary>Turns the owner about the vertical by a fixed angle along an easing curve; no wrap-around.</summary>
[SequencerEvent]
public class RotateEvent : ISequencerEvent
{
    private RotateEventParameter m_param;

    private SceneObject mOwner;
    private BasicCharacter mBasic;
    private float elapsed;
    private float finished;
    private float mNowAngle;
    private float mEndAngle;

    public RotateEvent() => m_param = new RotateEventParameter();

    public RotateEventParameter Parameter => m_param;

    /// <summary>
    /// Keeps the given record itself, so later edits to it show here; a record of another class
    /// throws on the cast.
    /// </summary>
    public void SetParam(object param) => m_param = (RotateEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(RotateEventParameter param);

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
        mBasic = EventHelpers.OwnerComponent<BasicCharacter>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        elapsed = 0f;
        finished = m_param.Duration * EventHelpers.FrameSeconds;
        mNowAngle = mOwner.transform.rotation.eulerAngles.y;
        // A plain sum, so the turn follows the signed angle and not the shortest way: 350 plus 90
        // ends at 440, the same heading as 80.
        mEndAngle = mNowAngle + m_param.angle;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        // Time is added before the curve is read, so the first step already turns the owner.
        elapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        var f = Curve(elapsed, finished);
        // The clamp stops a last step that runs past the duration from overturning. At f = 0.5, a
        // turn from 350 to 440 gives 395.
        var yaw = mNowAngle + (mEndAngle - mNowAngle) * Mathf.Clamp01(f);
        // Pitch and roll are read afresh and kept, while a yaw set by other code since the last
        // step is overwritten.
        var euler = mOwner.transform.rotation.eulerAngles;
        mOwner.transform.rotation = Quaternion.Euler(euler.x, yaw, euler.z);
        return elapsed >= finished ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    // The easing library's progress curves; a duration of 0 counts as done, where the library would divide by it.
    private float Curve(float time, float duration)
    {
        var done = duration <= 0f;
        // An easeType outside the three named ones gives 0, which holds the start yaw until the
        // time is up.
        return m_param.easeType switch
        {
            RotateEventParameter.eEaseType.Linear => done ? 1f : Easing.Linear(time, duration),
            RotateEventParameter.eEaseType.InCubic => done ? 1f : Easing.InCubic(time, duration),
            RotateEventParameter.eEaseType.OutCubic => done ? 1f : Easing.OutCubic(time, duration),
            _ => 0f,
        };
    }

    public void OnExit(ActionSequencer seq) { }

    public void OnActionEnter(ActionSequencer seq) { }

    public void OnActionExit(ActionSequencer seq) { }

    /// <summary>
    /// Null tells the factory that nothing is loading, so it counts this event as done at once.
    /// </summary>
    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
