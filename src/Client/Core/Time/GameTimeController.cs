using Corvel.Gatekeeper;

/// <summary>
/// The game clock: real time passed through hit slows and stops, advanced once per battle step, with the
/// battle's time limit. Hit-slow lengths are given in frames of 1/60 s.
/// </summary>
public class GameTimeController
{
    private const float FrameSeconds = 0.016666668f;
    private const float SecondsPerMinute = 60f;
    private const float UnlimitedSeconds = 6000f;

    private float mTimeLimit;
    private float mElapsedTime;
    private float mInitTimeLimit;
    private float mGameTime;
    private float mOrgDeltaTime;
    private float mGameDeltaTime;
    private float mUIDeltaTime;

    public float OrgFixedDeltaTime { get; set; }

    public float GameFixedDeltaTime { get; set; }

    private bool mIsStopGame;
    private bool mStopTimeLimit;
    private float mHitSlowTime;
    private float mHitSlowDelay;
    private float mHitSlowRate;
    private float mHitSlowTimeNext;
    private float mHitSlowDelayNext;
    private float mHitSlowRateNext;
    private bool mIsHitSlow;

    public float GameTime => mGameTime;

    public float OrgDeltaTime => mOrgDeltaTime;

    public float GameDeltaTime => mGameDeltaTime;

    public float UIDeltaTime => mUIDeltaTime;

    public bool IsStopGame
    {
        get => mIsStopGame;
        set => mIsStopGame = value;
    }

    /// <summary>One battle step of <paramref name="deltaTime"/> real seconds.</summary>
    public void UpdateDeltaTime(float deltaTime)
    {
        mOrgDeltaTime = deltaTime;
        mGameDeltaTime = Scaled(deltaTime);
        mUIDeltaTime = deltaTime;
        mGameTime += mGameDeltaTime;
    }

    public void UpdateDeltaTime() => UpdateDeltaTime(Engine.Time.deltaTime);

    public void UpdateFixedDeltaTime(float deltaTime)
    {
        OrgFixedDeltaTime = deltaTime;
        GameFixedDeltaTime = Scaled(deltaTime);
    }

    public void SetHitSlow(float rate, int slowFrame, int delayFrame)
    {
        mHitSlowTime = slowFrame * FrameSeconds;
        mHitSlowDelay = delayFrame * FrameSeconds;
        mHitSlowRate = rate;
    }

    /// <summary>Queues a second hit slow, only where the gate allows "hitstop".</summary>
    public void SetHitSlowNext(float rate, int slowFrame, int delayFrame)
    {
        // The gate is installed by the warm-up; a clock used before it (tools, tests) allows no feature.
        if (Gatekeeper.I == null || !Gatekeeper.I.Allowed("hitstop"))
        {
            return;
        }
        mHitSlowTimeNext = slowFrame * FrameSeconds;
        mHitSlowDelayNext = delayFrame * FrameSeconds;
        mHitSlowRateNext = rate;
    }

    /// <summary>Advances the hit slow by the real frame delta; a finished slow hands over to the queued one.</summary>
    public void UpdateHitSlow()
    {
        var dt = Engine.Time.deltaTime;
        if (mHitSlowDelay > 0f)
        {
            mHitSlowDelay -= dt;
            return;
        }
        if (mHitSlowTime <= 0f)
        {
            return;
        }
        mIsHitSlow = true;
        mHitSlowTime -= dt;
        if (mHitSlowTime > 0f)
        {
            return;
        }
        if (mHitSlowTimeNext > 0f)
        {
            NextHitSlow();
            return;
        }
        EndHitSlow();
    }

    public void NextHitSlow()
    {
        mHitSlowTime = mHitSlowTimeNext;
        mHitSlowDelay = mHitSlowDelayNext;
        mHitSlowRate = mHitSlowRateNext;
        mHitSlowTimeNext = 0f;
        mHitSlowDelayNext = 0f;
        mHitSlowRateNext = 0f;
        mIsHitSlow = false;
    }

    public void EndHitSlow()
    {
        mHitSlowTime = 0f;
        mHitSlowDelay = 0f;
        mHitSlowRate = 0f;
        mIsHitSlow = false;
    }

    /// <summary>A limit below one second means no practical limit (6000 s).</summary>
    public void InitTimeLimit(int minute, int second)
    {
        var limit = minute * SecondsPerMinute + second;
        if (limit < 1f)
        {
            limit = UnlimitedSeconds;
        }
        mTimeLimit = limit;
        mInitTimeLimit = limit;
        mElapsedTime = 0f;
    }

    public void ResetTimeLimit() => mTimeLimit = mInitTimeLimit;

    public void UpdateTimeLimit()
    {
        if (mStopTimeLimit)
        {
            return;
        }
        mTimeLimit -= mGameDeltaTime;
        mElapsedTime += mGameDeltaTime;
        if (mTimeLimit < 0f)
        {
            mTimeLimit = 0f;
        }
    }

    public float GetInitTimeLimit() => mInitTimeLimit;

    public float GetTimeLimit() => mTimeLimit;

    public int GetTimeLimitMinute() => (int)mTimeLimit / 60;

    public int GetTimeLimitSecond() => (int)mTimeLimit % 60;

    public bool IsTimeOver() => mTimeLimit <= 0f;

    public float GetClearTime() => mElapsedTime;

    public void StopTimeLimit() => mStopTimeLimit = true;

    public void BeginTimeLimit() => mStopTimeLimit = false;

    private float Scaled(float deltaTime)
    {
        if (mIsStopGame)
        {
            return 0f;
        }
        return mIsHitSlow ? deltaTime * mHitSlowRate : deltaTime;
    }
}
