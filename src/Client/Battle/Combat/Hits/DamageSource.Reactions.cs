/*
 * Carries out the outcome that processDamage has settled for one contact, which calls at most one
 * of ExecParry, ExecCounter, ExecGuard and ExecDamage, then ExecDead if the defender is about to
 * die. ExecDamage is the long path: it runs its steps in a fixed order and ends in React, which
 * picks a reaction and passes it to the defender's locomotor and combat component. The steps read
 * the volume's m_param, mOwner, mIsSkill and mIsCharge, so they need a volume that is set up and
 * not yet reset for the pool. Parry and counter successes are left as flags on the defender's
 * blackboard, where the checks for later contacts read them back.
 */
using Engine;
using Nemor;

// After the formula: parry, counter and guard outcomes, and the damage's consequences (hit stop, gains, waking,
// attack options, the defender's reaction and retargeting) and death.
public partial class DamageSource
{
    private const string LookAttackerGate = "look_attack_chr";
    private const string KnockdownBegin = "knockdown_begin";
    private const string KnockdownLoop = "knockdown_loop";
    private const string ChargeCounterSound = "charge_counter_hit";
    private const string CounterSuccessParticle = "ef_ge_counter_success_params";
    private const string KnockbackSound = "knockback";
    private const string PlayerDownWarning = "Warning: プレイヤーの攻撃のリアクションにDownを選ばないでください";
    /// <summary>
    /// One sixtieth: KnockDown multiplies stiff frames by it, so 90 frames become a down time of
    /// 1.5.
    /// </summary>
    private const float StepLength = 0.016666668f;
    private const float ParryForcePoint = 10f;
    private const float ParryMana = 10f;
    private const float SkillForcePoint = 0.5f;
    private const float NormalForcePoint = 2f;
    private const float ChargeLevelForcePoint = 8f;
    private const float ManaPerHitRate = 0.005f;
    private const int ComboForcePointEvery = 20;
    private const float ComboForcePoint = 10f;
    private const float SkillKillForcePoint = 20f;
    private const float DefenderForcePointMax = 100f;
    private const float GuardChargeForceRate = 5f;
    private const float DefaultDefenderForceRate = 10f;
    private const float GuardKnockbackSpeed = 6f;
    private const float GuardKnockbackDecel = -6f;
    /// <summary>
    /// Stands in when the knockback table or the attack's row is missing. A tiny knockback is still
    /// set then, whereas a row with speed 0 sets none.
    /// </summary>
    private const float MissingKnockbackSpeed = 0.01f;
    private const float MissingKnockbackDecel = -0.01f;
    private const float DeadTurnMass = 5f;
    private const float ParryReflectAngle = 60f;

    /// <summary>
    /// With the just-parry gate on, the timing decides the attacker's penalty and whether a shot is
    /// turned back. With it off, the timing is ignored and a parried melee attacker goes down.
    /// </summary>
    public void ExecParry(
        CombatComponent parryCombat,
        Vector3 hitPos,
        ref bool isShotReflect,
        PersonalSkillCheckParam checkParam
    )
    {
        // While this flag stays set, IsParried accepts a parry from any angle, not only within
        // ParrySuccessAngle.
        Board(parryCombat)?.SetBool(ParrySuccessKey, true);
        var gateOn = JustParryOn();
        if (gateOn)
        {
            ReflectParried(parryCombat, ref isShotReflect);
        }
        var ownerLoco = mOwner.Locomotor;
        // Only a melee attacker is floored or staggered; the owner of a parried shot keeps its
        // footing and its current reaction.
        if (!mIsShot && ownerLoco != null)
        {
            mOwner.Basic?.ClearDamageReaction();
            // Just knocks the attacker down, Fast and Slow stagger it. Another timing, which the
            // debug parry can let through with the gate on, does neither.
            var timing = parryCombat.ParryTiming;
            // The parried attacker lies down for its own length: the row of the enemy whose attack was parried.
            if (!gateOn || timing == CombatComponent.EParryTiming.Just)
            {
                KnockDown(mOwner, mOwner.ParryDownStiffFrame);
            }
            else if (timing is CombatComponent.EParryTiming.Fast or CombatComponent.EParryTiming.Slow)
            {
                mOwner.StartStagger(mOwner.ParryStaggerStiffFrame);
            }
        }
        if (parryCombat.Basic is Player player && !mOwner.IsDisconsolate)
        {
            player.Force?.AddPoint(ParryForcePoint);
            if (gateOn)
            {
                var mana = ParryMana + mOwner.GetBufferAttackAddManaValue(parryCombat.Basic, checkParam);
                mOwner.HealMana(mana, false, false);
            }
        }
    }

    /// <summary>
    /// While the flag stays set, processDamage accepts this defender's counter from any angle,
    /// though IsCounter must still hold and the attack must be parryable.
    /// </summary>
    public void ExecCounter(CombatComponent counterCombat, Vector3 hitPos) =>
        Board(counterCombat)?.SetBool(CounterSuccessKey, true);

    /// <summary>
    /// Runs after the formula has been applied, so it only adds the push and the guard stiffness.
    /// The stiffness is set even for a defender without a locomotor, which cannot be pushed.
    /// </summary>
    public void ExecGuard(CombatComponent guardCombat, Vector3 hitPos)
    {
        var loco = guardCombat.Locomotor;
        if (loco != null)
        {
            SetupGuardKnockback(loco);
        }
        guardCombat.SetStiffGuard(0f);
    }

    public void SetupGuardKnockback(LocomotorComponent guardLoco)
    {
        // Pushes away from the attacker, not from the volume. The height is dropped after
        // normalising, so an offset of (3, 4, 0) gives (0.6, 0, 0), a direction shorter than 1.
        var dir = (guardLoco.transform.position - mOwner.transform.position).normalized;
        dir.y = 0f;
        guardLoco.SetKnockbackParam(MakeKnockback(dir, GuardKnockbackSpeed, GuardKnockbackDecel), false, false);
    }

    /// <summary>
    /// Takes direction from m_param and speed from the knockback table. Attack pushes away from the
    /// volume itself, Self away from its owner, and another base gives no direction. isNoReaction
    /// is passed on to the locomotor and is true only for the light push of a hit without a
    /// reaction.
    /// </summary>
    public void SetupKnockback(LocomotorComponent damageLoco, CombatComponent damageCombat, bool isNoReaction)
    {
        var dir = m_param.knockbackBase switch
        {
            KnockBackBase.Attack => (damageCombat.transform.position - transform.position).normalized,
            KnockBackBase.Self => (damageCombat.transform.position - mOwner.transform.position).normalized,
            _ => Vector3.zero,
        };
        dir.y = 0f;
        var speed = MissingKnockbackSpeed;
        var decel = MissingKnockbackDecel;
        var row = Context?.KnockbackMaster?.Find(r => r.Id == (uint)m_param.masterKnockbackId);
        if (row != null)
        {
            speed = row.KnockBackSpeed;
            decel = row.KnockBackDecel;
            // A row with speed 0 means no knockback at all, so whatever the locomotor was doing is
            // left alone.
            if (speed == 0f)
            {
                return;
            }
        }
        damageLoco.SetKnockbackParam(MakeKnockback(dir, speed, decel), false, isNoReaction);
    }

    public void ExecDamage(
        CombatComponent damageCombat,
        Vector3 hitPos,
        float baseDamage,
        float finalDamage,
        CreateImpactEventParameter param,
        bool _,
        PersonalSkillCheckParam checkParam,
        out bool debuff
    )
    {
        // Set first so that the early return for a missing attacker reports no options.
        debuff = false;
        StartHitStop(damageCombat);
        PlaySkillSe();
        HateUp(damageCombat, finalDamage);
        // The steps from here on read the attacker, so when it is gone or its object destroyed the
        // hit ends here, without combo, gains, options or a reaction.
        if (mOwner == null || !mOwner.sceneObject)
        {
            return;
        }
        CountCombo(damageCombat, finalDamage, checkParam);
        if (!mOwner.IsDisconsolate)
        {
            GiveGains(damageCombat, baseDamage, checkParam);
        }
        // Waking comes before the attack options: a sleep that this same hit inflicts is
        // registered afterwards and so is not cancelled by it.
        if (!damageCombat.IsDeadReserve && damageCombat.IsSleep && damageCombat.IsSleepDamageEnd())
        {
            damageCombat.Buffer?.Cancel<SleepEffect>();
        }
        if (mAttackOptionList.Count > 0)
        {
            ExecuteAttackOption(damageCombat, mAttackOptionList, checkParam, finalDamage, hitPos);
            // True whenever the volume carries options, even if none passed its roll. AttackHit
            // turns it into the attacker's one-step bad status fact.
            debuff = true;
        }
        React(damageCombat, param);
    }

    public void ExecDead(CombatComponent deadCombat)
    {
        var body = deadCombat.GetComponent<SmashBodyComponent>();
        // A body lighter than 5 is turned to its killer whatever reaction or gate React met. A
        // heavier one, or one without a body component, is not turned here.
        if (body != null && body.mass < DeadTurnMass)
        {
            TurnTowardsOwner(deadCombat.transform);
        }
        var basic = deadCombat.Basic;
        basic?.ClearDamageReaction();
        if (basic is Enemy { IsBoss: true } && m_param.isSkill && Context != null)
        {
            Context.battleStatistics.IsDefeatingBossUsingSkill = true;
        }
    }

    /// <summary>
    /// Sets isShotReflect only when a reflectable shot was turned back, which makes AttackHit leave
    /// the contact out of the volume's hit limit.
    /// </summary>
    private void ReflectParried(CombatComponent parryCombat, ref bool isShotReflect)
    {
        var up = parryCombat.transform.up;
        // Just gives the parrier's own facing. Slow and Fast give a bare turn of 60 degrees one
        // way or the other about the parrier's up axis. A parry without one of these timings gives
        // null and reflects nothing.
        Quaternion? rotation = parryCombat.ParryTiming switch
        {
            CombatComponent.EParryTiming.Slow => Quaternion.AngleAxis(-ParryReflectAngle, up),
            CombatComponent.EParryTiming.Just => parryCombat.transform.rotation,
            CombatComponent.EParryTiming.Fast => Quaternion.AngleAxis(ParryReflectAngle, up),
            _ => null,
        };
        if (rotation == null)
        {
            return;
        }
        // Every timed parry says which timing it was, a melee one as well as one that turns a shot back.
        Log.Info("ParryTiming " + parryCombat.ParryTiming);
        if (mShot == null || !mShot.IsReflectable)
        {
            return;
        }
        ShotReflect(parryCombat.sceneObject, mShot, rotation.Value);
        isShotReflect = true;
    }

    /// <summary>The special down of a parried attacker or a charge-countered defender.</summary>
    private static void KnockDown(CombatComponent combat, int stiffFrame)
    {
        var anim = combat.Basic?.Animation;
        if (anim != null)
        {
            // The animation plays even without a locomotor; the down state itself needs one.
            anim.Play(KnockdownBegin, 0, 0);
            anim.ReserveNextAnimeName(KnockdownLoop);
        }
        var loco = combat.Locomotor;
        if (loco == null)
        {
            return;
        }
        loco.SetSpecialDown();
        loco.StartDown(stiffFrame * StepLength, true);
    }

    /// <summary>
    /// Freezes the attacker, not the defender, and is skipped when the hit is killing a player. The
    /// interval is cut to a whole number, so 3.7 becomes 3.
    /// </summary>
    private void StartHitStop(CombatComponent damageCombat)
    {
        if (damageCombat.IsDeadReserve && damageCombat.GetComponent<Player>() != null)
        {
            return;
        }
        if (m_param.isHitstopable && m_param.hitstopInterval > 0f && mOwner.Basic != null)
        {
            mOwner.Basic.SetHitstop((int)m_param.hitstopInterval);
        }
    }

    /// <summary>
    /// Counts only hits owned by the controlled player. A fractional combo bonus is cut off: 1 +
    /// 0.5 counts as one hit, 1 + 1 as two.
    /// </summary>
    private void CountCombo(CombatComponent damageCombat, float finalDamage, PersonalSkillCheckParam checkParam)
    {
        var player = Context?.Player;
        if (player == null || player.Combat != mOwner)
        {
            return;
        }
        mOwner.AddHitCount(finalDamage, (int)(1f + mOwner.GetBufferComboUpValue(damageCombat.Basic, checkParam)));
        // Tested after this hit is counted and only on an exact multiple: 20 or 40 gives the
        // bonus, 21 does not.
        if (mOwner.HitCount > 0 && mOwner.HitCount % ComboForcePointEvery == 0)
        {
            player.Force?.AddPoint(ComboForcePoint);
        }
    }

    /// <summary>
    /// Three separate gains: for an attacking player, for a player who was hit, and for a skill
    /// kill by the controlled player. ExecDamage skips them all while the attacker is disconsolate.
    /// </summary>
    private void GiveGains(CombatComponent damageCombat, float baseDamage, PersonalSkillCheckParam checkParam)
    {
        var target = damageCombat.Basic;
        if (mOwner.Basic is Player attacker)
        {
            GiveAttackerGains(attacker, damageCombat, target, checkParam);
        }
        // A defender with no health to measure against gains nothing: the share would not be a number.
        if (target is Player defender && damageCombat.MaxHealth > 0)
        {
            var controlled = Context?.Player;
            var k =
                controlled != null && controlled.ChargeType == Player.eChargeType.Guard
                    ? GuardChargeForceRate
                    : DefaultDefenderForceRate;
            // Force points follow the share of full health that the base damage makes up, not the
            // final damage. With 50 damage on 1000 health the share is 0.05, which gives 5 points
            // at the default rate and 2.5 at the guard rate. At the default rate a full health
            // bar's worth reaches the cap of 100.
            var points = baseDamage / damageCombat.MaxHealth;
            points *= 10f;
            points *= k;
            defender.Force?.AddPoint(Mathf.Min(DefenderForcePointMax, points));
        }
        var controlledPlayer = Context?.Player;
        if (damageCombat.IsDeadReserve && controlledPlayer != null && controlledPlayer.Combat == mOwner && mIsSkill)
        {
            controlledPlayer.Force?.AddPoint(SkillKillForcePoint);
        }
    }

    private void GiveAttackerGains(
        Player attacker,
        CombatComponent damageCombat,
        BasicCharacter target,
        PersonalSkillCheckParam checkParam
    )
    {
        // A critical hit adds the base once more but not the buffer's bonus. A critical normal hit
        // with a bonus of 1 and a rate of 1.5 gives (2 + 1 + 2) * 1.5 = 7.5; a charge at level 2
        // adds 1.5 * 16 = 24, making 31.5.
        var each = mIsSkill ? SkillForcePoint : NormalForcePoint;
        var points = each + mOwner.GetBufferAttackAddForcePointValue(target, checkParam);
        if (damageCombat.IsCriticalDamage)
        {
            points += each;
        }
        var rate = mOwner.GetBufferAttackAddForcePointRate(target, checkParam);
        var gain = points * rate;
        if (mIsCharge)
        {
            var levels = attacker.SuccessChargeLevel * ChargeLevelForcePoint;
            gain += rate * levels;
        }
        attacker.Force?.AddPoint(gain);
        // Skill hits earn force points but no mana.
        if (mIsSkill)
        {
            return;
        }
        // ManaRecover works as a percentage: 1000 maximum mana at 120 gives 5 * 1.2 = 6. The
        // result is rounded, with halves going to the even number, and is at least 1; the buffer's
        // bonus is added after that, unrounded.
        var mana = mOwner.MaxMana * ManaPerHitRate;
        mana *= mOwner.ManaRecover;
        mana /= 100f;
        var rounded = Mathf.Max(1f, MathF.Round(mana, MidpointRounding.ToEven));
        mOwner.HealMana(rounded + mOwner.GetBufferAttackAddManaValue(target, checkParam), false, false);
    }

    private void React(CombatComponent damageCombat, CreateImpactEventParameter param)
    {
        var loco = damageCombat.Locomotor;
        // Worked out before the locomotor is checked, which is why ReactionFor accepts a null one.
        var reaction = ReactionFor(damageCombat, loco, param);
        // Super armour from either source, or already lying down, ends it here: no turn, no added
        // stagger, no animation and no change of target.
        if (loco == null || damageCombat.IsSuperArmour || loco.IsDown() || damageCombat.BufferSuperArmor)
        {
            return;
        }
        if (
            reaction != DamageReactionType.NoReaction
            && Corvel.Gatekeeper.Gatekeeper.I?.Allowed(LookAttackerGate) == true
        )
        {
            TurnTowardsOwner(loco.transform);
        }
        // Checked after the turn, so a dying defender may still face its attacker but starts no
        // stagger, knockback or down.
        if (damageCombat.IsDeadReserve)
        {
            return;
        }
        var controlled = Context?.Player;
        if (controlled != null && controlled.Combat == mOwner && param.damageReactionType == DamageReactionType.Down)
        {
            Log.Warning(PlayerDownWarning);
        }
        // Added before the branches below, so that CheckStagger in PlayReaction already sees this
        // hit's share.
        if (param.addStagger > 0f)
        {
            damageCombat.AddStagger(param.addStagger);
        }
        // A charged attack on a defender open to a counter hit replaces the normal reaction with
        // the special down. Next comes a forced stagger, unless the attack also forces knockback,
        // and only then the chosen reaction.
        if (damageCombat.IsCounterHitDamage && param.isCharge)
        {
            ChargeCounterHit(damageCombat, loco);
        }
        else if (param.isForceStagger && !param.isForceKnockback)
        {
            damageCombat.StartStagger(-1);
        }
        else
        {
            loco.PlayDamageReactionAnime(reaction);
            PlayReaction(damageCombat, loco, reaction);
        }
        Retarget(damageCombat, reaction);
    }

    /// <summary>
    /// The order of the checks decides who wins. Immunity first turns the reaction into NoReaction,
    /// then a forced knockback brings it back, so the force beats both immunities. The last check
    /// beats the force: a player still stiff from damage is not knocked back again. AvoidKnockback
    /// drops downs as well as knockbacks, while IsInvalidKnockBack drops only knockbacks.
    /// </summary>
    private static DamageReactionType ReactionFor(
        CombatComponent damageCombat,
        LocomotorComponent loco,
        CreateImpactEventParameter param
    )
    {
        var reaction = param.damageReactionType;
        if (reaction == DamageReactionType.Knockback && damageCombat.IsInvalidKnockBack)
        {
            reaction = DamageReactionType.NoReaction;
        }
        if (loco != null && loco.AvoidKnockback)
        {
            reaction = DamageReactionType.NoReaction;
        }
        if (reaction == DamageReactionType.NoReaction && param.isForceKnockback)
        {
            reaction = DamageReactionType.Knockback;
        }
        if (damageCombat.Basic is Player && reaction == DamageReactionType.Knockback && damageCombat.IsDamageStiff())
        {
            reaction = DamageReactionType.NoReaction;
        }
        return reaction;
    }

    private void PlayReaction(CombatComponent damageCombat, LocomotorComponent loco, DamageReactionType reaction)
    {
        switch (reaction)
        {
            case DamageReactionType.NoReaction:
                // A hit without a reaction can still be the one that completes a stagger;
                // otherwise it only gives the light push.
                if (damageCombat.CheckStagger())
                {
                    damageCombat.StartStagger(-1);
                }
                else
                {
                    SetupKnockback(loco, damageCombat, true);
                }
                Voice(damageCombat, "damaged_normal");
                break;
            case DamageReactionType.Knockback:
                // The stronger reactions first end a running stagger and the previous reaction, so
                // that the two do not overlap.
                EndReactions(damageCombat);
                SetupKnockback(loco, damageCombat, false);
                damageCombat.SetStiffDamage(m_param.stiffDamage);
                damageCombat.Basic?.PlaySe(KnockbackSound);
                Voice(damageCombat, "damaged_knockback");
                break;
            case DamageReactionType.Down:
                EndReactions(damageCombat);
                loco.StartDown(m_param.downTime, false);
                break;
            case DamageReactionType.BlowOffDown:
                EndReactions(damageCombat);
                SetupKnockback(loco, damageCombat, false);
                // The launch needs both values; with either at 0 the defender is blown back along
                // the ground direction only.
                if (m_param.ySpeed != 0f && m_param.gravity != 0f)
                {
                    loco.SetYSpeedParam(m_param.ySpeed, m_param.gravity, true);
                }
                loco.SetBlowOffDown(m_param.downTime);
                Voice(damageCombat, "damaged_blowoff");
                break;
        }
    }

    private static void EndReactions(CombatComponent damageCombat)
    {
        if (damageCombat.Stagger.IsExec)
        {
            damageCombat.EndStagger();
        }
        damageCombat.Basic?.ClearDamageReaction();
    }

    /// <summary>
    /// Floors the defender for its own stiff length and credits the attacker with the sound, the
    /// effect and the down count. The flag set on this volume stays until ResetForPool clears it.
    /// </summary>
    private void ChargeCounterHit(CombatComponent damageCombat, LocomotorComponent loco)
    {
        KnockDown(damageCombat, damageCombat.ParryDownStiffFrame);
        mOwner.Basic?.PlaySe(ChargeCounterSound);
        CreateParticle(CounterSuccessParticle, out _, mOwner, damageCombat.transform.position, new Vector3(3f, 3f, 3f));
        mIsCounterHitDamage = true;
        mOwner.GetComponent<Player>()?.PlayTestExecuteEnvironmentColor();
        loco.IsCounterHitDown = true;
        mOwner.TotalDownCount++;
        var context = Context;
        if (context != null)
        {
            context.battleStatistics.ChargeCounterCount++;
        }
        BattleLog.Raise(SystemMessageId.CHARGE_COUNTER_SUCCESS, "");
    }

    /// <summary>
    /// Makes a non-player defender turn on the player who hit it. A hit without a reaction keeps
    /// the old target, and so does confusion.
    /// </summary>
    private void Retarget(CombatComponent damageCombat, DamageReactionType reaction)
    {
        if (reaction == DamageReactionType.NoReaction || damageCombat.Basic is Player || mOwner.Basic is not Player)
        {
            return;
        }
        if (!damageCombat.IsConfusion)
        {
            damageCombat.ChangeCurrentTarget(mOwner);
        }
    }

    // Only heroes cry out when hurt: the enemies' voice banks hold no hurt voices (only cries, grunts and roars), and
    // asking them for one would warn of a missing key on every hit.
    private static void Voice(CombatComponent damageCombat, string key)
    {
        if (damageCombat.Basic is Player player)
        {
            player.PlayRandomVoice(key, 0f, false, false);
        }
    }

    private void TurnTowardsOwner(Transform target)
    {
        // Keeps the height difference, so the target also tilts towards an attacker above or
        // below. At the same spot the direction is zero, which gives no rotation to look along,
        // and the facing stays.
        var dir = (mOwner.transform.position - target.position).normalized;
        if (dir != Vector3.zero)
        {
            target.rotation = Quaternion.LookRotation(dir);
        }
    }

    private static LocomotorComponent.Knockback MakeKnockback(Vector3 dir, float speed, float decel) =>
        new()
        {
            IsExec = false,
            IsNoReactionExec = false,
            Dir = dir,
            Dist = 0f,
            Speed = speed,
            Decel = decel,
            NowFrame = 0f,
            TotalFrame = 0f,
        };
}
