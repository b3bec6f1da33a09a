using Corvel.BehaviourTree;

// Charging: the four charge events turned into poses, effects, sounds and guard by the charge type.
public partial class Player
{
    public delegate void OnBegenChargeE();

    public delegate void OnChargeLevelUpE();

    public delegate void OnChargeMaxE();

    public delegate void OnEndChargeE();

    private const string ChargeKey = "charge";
    private const string ChargingKey = "charging";
    private const string FlickChargeKey = "touch.flick.charge";
    private const string LevelUpKey = "charge.level.up";
    private const string MaxKey = "charge.max";
    private const string ChargeLoopEffect = "ef_ge_charge_loop_params";
    private const string ChargeUpEffect = "ef_ge_charge_up_params";
    private const string ChargeMaxEffect = "ef_ge_charge_max_params";
    private const string ChargingSound = "charging";
    private const int IdleBlendFrames = 10;

    public ChargeCounter GetChargeCounter() => mChargeCounter;

    public void ChangeChargeType(eChargeType type) => mChargeType = type;

    /// <summary>Makes the counter of the character's charge levels (one level of <paramref name="chargeFrame"/> frames).</summary>
    public void SetupCharge(int chargeFrame)
    {
        mChargeMaxLevel = 1;
        mChargeLevelUpFrameList = [chargeFrame];
        mChargeCounter = new ChargeCounter(BlackboardComponent, Combat);
        mChargeCounter.Setup(mChargeMaxLevel, mChargeLevelUpFrameList);
    }

    /// <summary>A skill or special art that is requested cancels the wish to charge.</summary>
    public bool IsCharge()
    {
        var board = BlackboardComponent?.BlackBoard;
        if (board == null)
        {
            return true;
        }
        if (board.GetBoolSafe("skill.exec", false) || board.GetBoolSafe("forceability.exec", false))
        {
            board.SetBool(ChargingKey, false);
            return false;
        }
        return true;
    }

    public void ChargeCancel()
    {
        BlackboardComponent?.SetBool(ChargeKey, false);
        BlackboardComponent?.SetBool(FlickChargeKey, false);
        if (DropAuras())
        {
            Weapon?.RestoreActiveWeapon();
        }
        mSuccessChargeLevel = 0;
        // The counter is made by the player's set-up; a charge event that comes before it has no levels to count.
        mChargeCounter?.End();
    }

    public void ClearChargeLevel() => mSuccessChargeLevel = 0;

    public void RaiseOnBeginChargeEvent() => OnBeginChargeEvent.ForEach(call => call());

    public void RaiseOnChargeLevelUpEvent() => OnChargeLevelUpEvent.ForEach(call => call());

    public void RaiseOnChargeMaxEvent() => OnChargeMaxEvent.ForEach(call => call());

    public void RaiseOnEndChargeEvent() => OnEndChargeEvent.ForEach(call => call());

    private void OnBeginCharge()
    {
        BlackboardComponent?.SetBool(ChargeKey, true);
        IsLockForceAbility = true;
        switch (mChargeType)
        {
            case eChargeType.Dash:
                return;
            case eChargeType.Guard:
                Animation?.Play("guard_begin", 0, 0);
                Animation?.ReserveNextAnimeName("guard_loop");
                if (Combat != null)
                {
                    Combat.IsGuard = true;
                }
                return;
        }
        PlayChargePose();
        // The counter is made by the player's set-up; a charge event that comes before it has no levels to count.
        mChargeCounter?.Begin();
        mChargeLoopEft = PlayEffectOn(ChargeLoopEffect);
        SoundBank?.SeBank?.PlayLoop(ChargingSound, 0f, 0f);
        Weapon?.UseChargeWeapon();
    }

    private void PlayChargePose()
    {
        var animation = Animation;
        if (animation == null)
        {
            return;
        }
        var special = Buffer != null && Buffer.IsEnableForceAbility();
        var begin = special && animation.HasMotion("charge_FA_begin") ? "charge_FA_begin" : "charge_begin";
        var loop = special && animation.HasMotion("charge_FA_loop") ? "charge_FA_loop" : "charge_loop";
        animation.Play(begin, 0, 0);
        animation.ReserveNextAnimeName(loop);
    }

    private void OnChargeLevelUp() => BlackboardComponent?.SetBool(LevelUpKey, false);

    private void OnChargeMax()
    {
        if (mChargeType == eChargeType.MaxInvoke)
        {
            BlackboardComponent?.SetBool(ChargingKey, false);
        }
        if (mChargeType is eChargeType.MaxInvoke or eChargeType.TimeCharge)
        {
            DestroyEffect(ref mChargeLoopEft);
            PlayEffectOn(ChargeUpEffect);
            mChargeMaxLoopEft = PlayEffectOn(ChargeMaxEffect);
            PlaySe("full_charged");
        }
        PlayRandomVoice("charge_max");
        BlackboardComponent?.SetBool(MaxKey, false);
    }

    private void OnEndCharge()
    {
        BlackboardComponent?.SetBool(ChargeKey, false);
        if (mChargeType == eChargeType.Guard && Combat != null)
        {
            Combat.IsGuard = false;
        }
        DropAuras();
        IsLockForceAbility = false;
        var flicked = BlackboardComponent != null && BlackboardComponent.BlackBoard.GetBoolSafe(FlickChargeKey, false);
        if (flicked || (Locomotor != null && Locomotor.IsEvasion))
        {
            ChargeCancel();
        }
        else if (mChargeCounter == null || mChargeCounter.GetChargeCount() < 1)
        {
            DropCharge();
        }
        else
        {
            mSuccessChargeLevel = mChargeCounter.GetChargeCount();
        }
        // The counter is made by the player's set-up; a charge event that comes before it has no levels to count.
        mChargeCounter?.End();
    }

    // A release before the level: back to idle (or out of guard) with a stiffness as long as that motion.
    private void DropCharge()
    {
        if (mChargeType == eChargeType.Dash)
        {
            return;
        }
        if (mChargeType == eChargeType.Guard)
        {
            Animation?.Play("guard_end", 0, 0);
        }
        else
        {
            Weapon?.RestoreActiveWeapon();
            Animation?.Play(AnimationComponent.Idle, IdleBlendFrames, 0);
        }
        if (Combat != null && Animation != null)
        {
            Combat.SetStiffChargeCancel(Animation.GetPlayingAnimeTime() * 60f);
        }
    }

    // Destroys the charge auras; true when there was one, and then the charging sound stops too.
    private bool DropAuras()
    {
        if (mChargeLoopEft == null && mChargeMaxLoopEft == null)
        {
            return false;
        }
        DestroyEffect(ref mChargeLoopEft);
        DestroyEffect(ref mChargeMaxLoopEft);
        StopSe(ChargingSound);
        return true;
    }

    private static void DestroyEffect(ref Corvel.Effect.EffectSystem effect)
    {
        if (effect)
        {
            effect.DestroyReserve();
        }
        effect = null;
    }
}
