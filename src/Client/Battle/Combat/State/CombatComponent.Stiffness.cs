using Engine;

// Timers, in seconds left, during which the character cannot act; 0 means not stiff.
public partial class CombatComponent
{
    /// <summary>Stiffness after a damage reaction: the character's own base stiffness plus the hit's frames.</summary>
    public void SetStiffDamage(float stiffFrame)
    {
        if (!CanStiffen())
        {
            return;
        }
        var animation = Animation;
        // A hit during a stagger holds the character for the rest of its motion, without the base stiffness.
        mStiffDamage =
            animation != null && animation.IsPlaying(StaggerMotion)
                ? stiffFrame * SecondsPerFrame + animation.GetPlayingAnimeTime()
                : (Basic.GetBaseDamageStiff() + stiffFrame) * SecondsPerFrame;
        ResetTreeUnlessZero(mStiffDamage);
    }

    public void SetStiffGuard(float stiffFrame)
    {
        if (CanStiffen())
        {
            mStiffGuard = stiffFrame * SecondsPerFrame;
            ResetTreeUnlessZero(mStiffGuard);
        }
    }

    public void SetStiffChargeCancel(float stiffFrame)
    {
        if (CanStiffen())
        {
            mStiffChargeCancel = stiffFrame * SecondsPerFrame;
            ResetTreeUnlessZero(mStiffChargeCancel);
        }
    }

    public bool IsStiff() =>
        mStiffDamage > 0f
        || mStiffGuard > 0f
        || mStiffChargeCancel > 0f
        || mStiffRevive > 0f
        || mStiffChangeCharacter > 0f;

    public bool IsDamageStiff() => mStiffDamage > 0f;

    /// <summary>Clears the damage and charge-cancel stiffness, as a revive does.</summary>
    public void Reset()
    {
        mStiffDamage = 0f;
        mStiffChargeCancel = 0f;
    }

    /// <summary>Runs first in every step, even at no health; the revive finishes when it runs out.</summary>
    public void UpdateStiffRivive(float deltaTime)
    {
        if (mStiffRevive <= 0f)
        {
            return;
        }
        mStiffRevive = RunDown(mStiffRevive, deltaTime);
        if (mStiffRevive <= 0f && Basic is Player player)
        {
            player.FinishRivive();
        }
    }

    public void UpdateStiff(float deltaTime)
    {
        mStiffDamage = RunDown(mStiffDamage, deltaTime);
        mStiffGuard = RunDown(mStiffGuard, deltaTime);
        mStiffChargeCancel = RunDown(mStiffChargeCancel, deltaTime);
        mStiffChangeCharacter = RunDown(mStiffChangeCharacter, deltaTime);
    }

    /// <summary>Runs the blinking invincibility down unless it is paused.</summary>
    public void UpdatemInvincibleTime(float deltaTime)
    {
        if (mIsStopInvincibleTime || InvincibleTime <= 0f)
        {
            return;
        }
        // A stage gimmick's combat state has no character to blink; its time still runs down.
        Basic?.ExecBlink(deltaTime);
        InvincibleTime = RunDown(InvincibleTime, deltaTime);
        if (InvincibleTime <= 0f)
        {
            Basic?.RestoreBlink();
        }
    }

    public void StopInvincibleTime()
    {
        mIsStopInvincibleTime = true;
        if (Basic != null)
            Basic.Visible = true;
    }

    public void RestartInvincibleTime() => mIsStopInvincibleTime = false;

    public void ClearInvincible()
    {
        if (Basic != null)
            Basic.Visible = true;
        InvincibleTime = 0f;
        // A stage gimmick's combat state has no character to show again.
        Basic?.RestoreBlink();
    }

    private void ResetTreeUnlessZero(float stiffness)
    {
        if (!Mathf.Approximately(stiffness, 0f))
        {
            ResetTree();
        }
    }

    private bool CanStiffen() => GetComponent<AnimationComponent>() != null && health >= 1;

    private static float RunDown(float timer, float deltaTime)
    {
        if (timer <= 0f)
        {
            return timer;
        }
        var left = timer - deltaTime;
        return left <= 0f ? 0f : left;
    }
}
