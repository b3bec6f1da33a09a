using Corvel.ActionSequencer;
using Engine;

namespace Corvel.ActionSequencer.Events;

// The engine has an animation event of its own; this one lives in a namespace and is registered as "AnimationEvent".

/// <summary>
/// Plays a motion state with cross-fade, start frame, root-motion scale and a play speed fitted to the event,
/// and decides when the character may fall back to idle.
/// </summary>
[SequencerEvent]
public class AnimationEvent : GameSequencerEvent<AnimationEventParameter>
{
    private const string WinLoop = "win_loop";

    private float mElapsed;
    private float mEndTime;
    private bool mIsLoop;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private AnimationComponent mAnimation;
    private Vector3 mNowRootMotionScale;

    public AnimationEvent()
        : base(new AnimationEventParameter()) { }

    public override void OnInit(ActionSequencer seq)
    {
        mLocomotor = OwnerComponent<LocomotorComponent>(seq);
        mBasic = OwnerComponent<BasicCharacter>(seq);
        mAnimation = OwnerComponent<AnimationComponent>(seq);
    }

    private float PlaySpeed => mBasic ? mBasic.PlaySpeed : 1f;

    public override void OnEnter(ActionSequencer seq)
    {
        if (mLocomotor)
        {
            mNowRootMotionScale = mLocomotor.RootMotionScale;
            mLocomotor.RootMotionScale = m_param.rootMotionScale.ToVector3();
        }
        var speed = PlaySpeed;
        if (m_param.actualMotionLength > 0f && m_param.Duration > 0)
            speed = m_param.actualMotionLength / m_param.Duration * PlaySpeed;
        if (seq.AnimationComponent)
            seq.AnimationComponent.speed = speed;
        mElapsed = 0f;
        mAnimation.Play(m_param.stateName, m_param.brendFrame, m_param.beginFrame);
        mAnimation.IsPreventIdle = m_param.preventIdle;
        mEndTime = m_param.isDurationEnd ? m_param.Duration * FrameSeconds : mAnimation.GetPlayingAnimeTime();
        mIsLoop = mAnimation.Engine && mAnimation.Engine.IsLoop();
        mAnimation.IsLoopEnd = false;
    }

    public override SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        mElapsed += OwnerDelta(mBasic, deltaTime);
        return mElapsed > mEndTime ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public override void OnExit(ActionSequencer seq)
    {
        if (seq.AnimationComponent)
            seq.AnimationComponent.speed = PlaySpeed;
        if (mLocomotor)
            mLocomotor.RootMotionScale = mNowRootMotionScale;
        if (mIsLoop)
            mAnimation.IsLoopEnd = true;
        if (m_param.stateName != WinLoop)
            mAnimation.IsPreventIdle = false;
    }

    public override void OnActionExit(ActionSequencer seq)
    {
        if (mAnimation)
            mAnimation.IsPreventIdle = false;
    }
}
