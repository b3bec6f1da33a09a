using System.Globalization;
using Corvel.BehaviourTree;
using Corvel.MotionEngine;
using Engine;

/// <summary>
/// Plays a battle character's motions by name over the motion player of its object. It keeps the motion now
/// playing and one reserved to follow, returns to "idle" when a motion ends, and lets a player fidget after idling.
/// </summary>
public partial class AnimationComponent : BasicComponent
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Dead = "dead";
    private const float FrameSeconds = 0.016666668f;
    private const int IdleBlendFrames = 10;
    private const float IdleActionAfter = 5f;
    private const string IdleActionFormat = "idle_action{0}";
    private const string IdleAction1 = "idle_action1";
    private const string IdleAction2 = "idle_action2";

    private MotionComponent m_anim;
    private LocomotorComponent mLocomotor;
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private float _speed = 1f;
    private bool mIsLoopEnd;
    private bool mIsPreventIdle;
    private float mIdleElapsed;
    private string mNowPlayingAnimeName = "";
    private string mNextAnimeName = "";

    /// <summary>Further motion players that follow the character's motions; only a template gives them.</summary>
    public List<MotionComponent> children = [];

    public MotionComponent Engine => m_anim;

    public float speed
    {
        get => _speed;
        set
        {
            _speed = value;
            if (m_anim != null)
            {
                m_anim.speed = value;
            }
        }
    }

    /// <summary>A looping motion of the sequencer ended; a non-player character returns to idle.</summary>
    public bool IsLoopEnd
    {
        get => mIsLoopEnd;
        set => mIsLoopEnd = value;
    }

    /// <summary>No automatic return to idle while set.</summary>
    public bool IsPreventIdle
    {
        get => mIsPreventIdle;
        set => mIsPreventIdle = value;
    }

    public void Init(bool playIdle)
    {
        mLocomotor = GetComponent<LocomotorComponent>();
        mBasic = GetComponent<BasicCharacter>();
        mCombat = GetComponent<CombatComponent>();
        m_anim = GetComponent<MotionComponent>();
        if (m_anim == null)
        {
            return;
        }
        m_anim.Init();
        if (playIdle)
        {
            Play(Idle, 0, 0);
        }
    }

    /// <summary>Plays a motion at once (<paramref name="blendFrame"/> below 1) or cross-fades to it; frames are 1/60 s.</summary>
    public virtual void Play(string playName, int blendFrame, int beginFrame)
    {
        if (m_anim == null)
        {
            Log.Info("MotionComponent does not find:" + sceneObject.name);
            return;
        }
        m_anim.deltaPosition = Vector3.zero;
        m_anim.deltaRotation = Quaternion.identity;
        PlayOn(m_anim, playName, blendFrame, beginFrame);
        if (playName != Idle)
        {
            mIdleElapsed = 0f;
        }
        mNowPlayingAnimeName = playName;
        mNextAnimeName = "";
        foreach (var child in children)
        {
            // The list comes from a character template, which may leave one of its slots empty.
            if (child != null && child.HasMotion(playName))
            {
                PlayOn(child, playName, blendFrame, beginFrame);
            }
        }
    }

    /// <summary>The motion to play when the current one ends; <see cref="Play"/> clears it, so reserve after playing.</summary>
    public void ReserveNextAnimeName(string name) => mNextAnimeName = name;

    public void Execute()
    {
        if (m_anim == null)
        {
            return;
        }
        if (!m_anim.isPlaying)
        {
            FollowEndedMotion();
        }
        if (mBasic == null || mLocomotor == null)
        {
            return;
        }
        if (mBasic is Player player)
        {
            PlayerIdle(player);
            return;
        }
        if (mIsLoopEnd)
        {
            if (mNextAnimeName.Length == 0)
            {
                Play(Idle, IdleBlendFrames, 0);
            }
            mIsLoopEnd = false;
        }
    }

    public string GetNowPlayingAnimeName() => mNowPlayingAnimeName;

    /// <summary>The name of the motion now playing.</summary>
    public string PlayingName => mNowPlayingAnimeName;

    public string GetNextAnimeName() => mNextAnimeName;

    public bool IsPlaying(string name) => mNowPlayingAnimeName == name;

    public bool IsPlaying() => mNowPlayingAnimeName.Length > 0;

    public bool IsIdle() => mNowPlayingAnimeName is Idle or IdleAction1 or IdleAction2;

    public bool IsRun() => mNowPlayingAnimeName == Run;

    public bool HasMotion(string name) => m_anim != null && m_anim.HasMotion(name);

    /// <summary>The length in seconds of the clip now playing; 0 when nothing plays.</summary>
    public float GetPlayingAnimeTime()
    {
        if (m_anim == null)
        {
            return 0f;
        }
        var playable = m_anim.GetDriver<PlayableDriver>();
        return playable != null ? playable.GetDuration() : m_anim.Length * FrameSeconds;
    }

    private void FollowEndedMotion()
    {
        if (mNextAnimeName.Length > 0)
        {
            var next = mNextAnimeName;
            Play(next, 0, 0);
            mNextAnimeName = "";
            return;
        }
        if (
            mNowPlayingAnimeName != Idle
            && !mIsPreventIdle
            && mNowPlayingAnimeName != Dead
            && mCombat != null
            && !mCombat.IsSuicide
        )
        {
            Play(Idle, IdleBlendFrames, 0);
        }
    }

    private void PlayerIdle(Player player)
    {
        if (mNowPlayingAnimeName == Idle)
        {
            mIdleElapsed += Kernel.I.Time.GameDeltaTime;
            if (mIdleElapsed > IdleActionAfter)
            {
                var action = string.Format(
                    CultureInfo.InvariantCulture,
                    IdleActionFormat,
                    BattleCalculator.Random.Range(1, 3)
                );
                if (HasMotion(action))
                {
                    Play(action, IdleBlendFrames, 0);
                }
                mIdleElapsed = 0f;
            }
        }
        if (
            !player.IsDash
            && mLocomotor.Speed <= 0f
            && m_anim.IsPlaying(Run)
            && mNowPlayingAnimeName != Idle
            && !mIsPreventIdle
        )
        {
            Play(Idle, IdleBlendFrames, 0);
        }
    }

    private static void PlayOn(MotionComponent motion, string playName, int blendFrame, int beginFrame)
    {
        var beginTime = beginFrame / 60f;
        if (blendFrame < 1)
        {
            motion.Play(playName, beginTime);
            return;
        }
        motion.CrossFade(playName, blendFrame / 60f, beginTime);
    }
}
