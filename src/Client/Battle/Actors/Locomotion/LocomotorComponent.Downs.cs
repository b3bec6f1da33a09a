/*
 * Keeps a character down for a time and then lets it rise. StartDown fills mDown, UpdateDown
 * counts it off, plays the rise and finishes through EndDown. A blow-off down begins in two steps:
 * SetBlowOffDown only stores its time and flags, and the landing or the end of a knock-back then
 * calls StartDown. The gauge is separate: AddDown fills it and CheckDown compares it with a
 * threshold, without starting a down.
 */
using Engine;

// Knock-downs: the down and its rise, blow-off downs that wait for landing, special downs and the down gauge.
public partial class LocomotorComponent
{
    private const float BlowOffDustDelay = 0.36666667f;
    private const string BlowOffDust = "ef_ge_dust_cloud2_params";
    private const string DownSound = "down";
    private const string RiseVoice = "no_problem";
    private const string BlowOffEnd = "blowoff_end";
    private const string KnockdownEnd = "knockdown_end";
    private const float DownValueFloor = 10f;

    public void StartDown(float downTime, bool ignoreAnim)
    {
        if (!ignoreAnim)
        {
            PlayDamageReactionAnime(Nemor.DamageReactionType.Down);
        }
        // UpdateDown plays the rise only while this is false, so a new down has to clear it.
        _isWakeUp = false;
        mDown.IsExec = true;
        if (downTime <= 0f)
        {
            downTime = mDown.TimeMax;
        }
        // The down lasts at least the time reported for the playing motion: with downTime 0,
        // TimeMax 2 and 2.5 reported, Time becomes 2.5.
        var playing = Animation != null ? Animation.GetPlayingAnimeTime() : 0f;
        mDown.Time = Mathf.Max(downTime, playing);
        mDown.Accumulate = 0f;
        mDown.AfterElapsedTime = 0f;
        mDown.Count += 1;
        OnDownBeginEvent.ForEach(call => call());
        ResetTree();
    }

    public void EndDown()
    {
        mDown.IsExec = false;
        mDown.Time = 0f;
        // Handlers run before the flags below are cleared, so during a blow-off or special down
        // IsDown() still answers true to them.
        OnDownEndEvent.ForEach(call => call());
        mIsBlowOffDown = false;
        mBlowOffDownTime = 0f;
        mIsSpecialDown = false;
        mIsCounterHitDown = false;
        if (Basic is Player player)
        {
            player.IsWallHitDown = false;
        }
        if (Combat != null)
        {
            Combat.IsCriticalDamage = false;
        }
    }

    /// <summary>
    /// A blow-off down counts from SetBlowOffDown on, even before StartDown has set mDown.IsExec.
    /// </summary>
    public bool IsDown() => mDown.IsExec || mIsBlowOffDown || mIsSpecialDown;

    public void SetBlowOffDown(float downTime)
    {
        mBlowOffDownTime = downTime;
        mIsBlowOffDown = true;
        mIsExecBlowOffDownEffect = true;
        mExecBlowOffDownEffectTimer = 0f;
    }

    public void SetSpecialDown() => mIsSpecialDown = true;

    public float GetDownAfterElapsedTime() => mDown.AfterElapsedTime;

    public float GetDownTime() => mDown.Time;

    public void SetDownStartCureTime(float time) => mDown.StartCureTime = time;

    public void AddDown(float downValue, bool isForce)
    {
        // A value of exactly 10 counts; smaller ones need isForce. While a down runs nothing is
        // added.
        if (!is_downable || mDown.IsExec || (downValue < DownValueFloor && !isForce))
        {
            return;
        }
        mDown.CureTimer = 0f;
        mDown.Accumulate += downValue;
    }

    public void AddDownTime()
    {
        if (!mDown.IsExec)
        {
            return;
        }
        mDown.Accumulate = 0f;
        mDown.Time += mDown.TimeMax;
        mDown.Count += 1;
    }

    /// <summary>
    /// Earlier downs raise the threshold: with Base 100 and Correction 20, Count 1 needs more than
    /// 100 and Count 3 more than 140.
    /// </summary>
    public bool CheckDown() => is_downable && mDown.Accumulate > mDown.Base + mDown.Correction * (mDown.Count - 1);

    public void PlayDamageReactionAnime(Nemor.DamageReactionType type)
    {
        if (mIsDamageAir || Animation == null)
        {
            return;
        }
        switch (type)
        {
            case Nemor.DamageReactionType.Knockback:
                Animation.Play(Animation.HasMotion("knockback") ? "knockback" : "stagger", 0, 0);
                break;
            case Nemor.DamageReactionType.Down:
                Animation.Play("knockdown_begin", 0, 0);
                Animation.ReserveNextAnimeName("knockdown_loop");
                break;
            case Nemor.DamageReactionType.BlowOffDown:
                Animation.Play("blowoff_begin", 0, 0);
                Animation.ReserveNextAnimeName("blowoff_loop");
                break;
        }
    }

    private void UpdateDown(float deltaTime)
    {
        mDown.Time -= deltaTime;
        if (mDown.Time > 0f)
        {
            return;
        }
        down_fallback_timeout -= deltaTime;
        // The first pass after Time runs out starts the rise and sets the timeout anew; later
        // passes count it down until EndDown.
        if (!_isWakeUp)
        {
            _isWakeUp = true;
            Animation?.Play(mIsBlowOffDown ? BlowOffEnd : KnockdownEnd, 0, 0);
            if (IsPlayerCharacter)
            {
                down_fallback_timeout = mDownRiseSfiffFrame / 60f;
                Basic.PlayRandomVoice(RiseVoice);
            }
            else
            {
                down_fallback_timeout = Animation != null ? Animation.GetPlayingAnimeTime() : 0f;
            }
            return;
        }
        if (down_fallback_timeout < 0f)
        {
            down_fallback_timeout = 0f;
            EndDown();
        }
    }

    private void UpdateBlowOffDownEffect(float deltaTime)
    {
        if (!mIsExecBlowOffDownEffect)
        {
            return;
        }
        mExecBlowOffDownEffectTimer += deltaTime;
        // The delay is 22 frames at 60 per second. Clearing the flag afterwards makes dust and
        // sound play once per SetBlowOffDown.
        if (mExecBlowOffDownEffectTimer < BlowOffDustDelay)
        {
            return;
        }
        if (Basic != null)
        {
            Basic.PlayEffectAt(BlowOffDust, transform.position);
            Basic.PlaySe(DownSound);
        }
        mIsExecBlowOffDownEffect = false;
    }
}
