/*
 * Plays a motion state on the owner's animation component and holds the event open until its time
 * is up. OnInit caches the owner's components, OnEnter saves the root-motion scale, sets the speed
 * and starts the motion, Execute counts time, and OnExit puts speed and scale back. A forced stop
 * can end the run without OnExit, so OnActionExit lifts the idle block by itself.
 */
using Corvel.ActionSequencer;
using Engine;

namespace Corvel.ActionSequencer.Events;

// The engine has an animation event of its own; this one lives in a namespace and is registered as "AnimationEvent".

/// <summary>
/// Plays a motion state with cross-fade, start frame, root-motion scale and a play speed fitted to the event,
/// and decides when the character may fall back to idle.
/// </summary>
[SequencerEvent]
public class AnimationEvent : ISequencerEvent
{
    private AnimationEventParameter m_param;

    private const string WinLoop = "win_loop";

    private float mElapsed;
    private float mEndTime;
    private bool mIsLoop;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private AnimationComponent mAnimation;
    /// <summary>
    /// The locomotor's scale as found on enter, kept so that exit can put it back.
    /// </summary>
    private Vector3 mNowRootMotionScale;

    public AnimationEvent() => m_param = new AnimationEventParameter();

    public AnimationEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (AnimationEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(AnimationEventParameter param);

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
        mAnimation = EventHelpers.OwnerComponent<AnimationComponent>(seq);
    }

    /// <summary>
    /// An owner that is no character plays at speed 1.
    /// </summary>
    private float PlaySpeed => mBasic ? mBasic.PlaySpeed : 1f;

    public void OnEnter(ActionSequencer seq)
    {
        if (mLocomotor)
        {
            mNowRootMotionScale = mLocomotor.RootMotionScale;
            mLocomotor.RootMotionScale = m_param.rootMotionScale.ToVector3();
        }
        var speed = PlaySpeed;
        // A motion of 60 frames in a Duration of 30 plays at 60 / 30 = 2 times the character's
        // speed. Without a positive length and Duration the character's speed stands alone, which
        // also keeps the division off zero.
        if (m_param.actualMotionLength > 0f && m_param.Duration > 0)
            speed = m_param.actualMotionLength / m_param.Duration * PlaySpeed;
        if (seq.AnimationComponent)
            seq.AnimationComponent.speed = speed;
        mElapsed = 0f;
        mAnimation.Play(m_param.stateName, m_param.brendFrame, m_param.beginFrame);
        mAnimation.IsPreventIdle = m_param.preventIdle;
        // Read after Play, since the second choice asks for the time of the motion now playing.
        mEndTime = m_param.isDurationEnd
            ? m_param.Duration * EventHelpers.FrameSeconds
            : mAnimation.GetPlayingAnimeTime();
        // Remembered for OnExit, which raises IsLoopEnd only for a looping motion; the flag is
        // lowered here so that an earlier loop's end does not carry over.
        mIsLoop = mAnimation.Engine && mAnimation.Engine.IsLoop();
        mAnimation.IsLoopEnd = false;
    }

    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mElapsed += EventHelpers.OwnerDelta(mBasic, deltaTime);
        return mElapsed > mEndTime ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq)
    {
        // Takes the character's PlaySpeed as it is now, not the speed found on enter.
        if (seq.AnimationComponent)
            seq.AnimationComponent.speed = PlaySpeed;
        if (mLocomotor)
            mLocomotor.RootMotionScale = mNowRootMotionScale;
        if (mIsLoop)
            mAnimation.IsLoopEnd = true;
        // The win_loop state keeps its idle block beyond this event; OnActionExit lifts it when
        // the run ends.
        if (m_param.stateName != WinLoop)
            mAnimation.IsPreventIdle = false;
    }

    public void OnActionExit(ActionSequencer seq)
    {
        if (mAnimation)
            mAnimation.IsPreventIdle = false;
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}
