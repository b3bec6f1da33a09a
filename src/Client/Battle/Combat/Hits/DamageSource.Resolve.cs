/*
 * Resolves a contact from AttackHit, which filters out targets that cannot be hit and hands the
 * rest to processDamage. That method tries the outcomes one after another and returns at the first
 * that applies, so the damage formula runs only when none of the earlier ones did. Results travel
 * back through the ref flags, which AttackHit turns into one-step facts on the characters and into
 * its return value. mPersonalSkillCheckParam is a single object refilled for the contact before a
 * parry or the formula uses it.
 */
using Corvel.BehaviourTree;
using Engine;

// What one contact of this volume with a character does: evade, ignore, deflect, parry, counter, or take the damage
// and the hit's consequences, settled in that order.
public partial class DamageSource
{
    private const string JustParryGate = "just_parry";
    private const string ParrySuccessKey = "parry.success";
    private const string CounterSuccessKey = "counter.success";
    private const string DeflectedKey = "deflected";
    private const string AlwaysParryKey = "always.parry";
    private const string FlickKey = "touch.flick";
    private const string FlickChargeKey = "touch.flick.charge";
    private const string EvasionBackMotion = "evasion_back";
    private const string JustEvasionBackParticle = "ef_ge_evasion_just_back_params";
    private const string JustEvasionParticle = "ef_ge_evasion_just_params";
    private const float JustEvasionInvincibleTime = 2f;
    private const float BackAttackAngle = 90f;

    /// <summary>
    /// Can be null, so its users check before counting statistics or reading the player.
    /// </summary>
    private static BasicControllerState Context => Kernel.I?.GetControllerState<BasicControllerState>();

    /// <summary>True when the contact counts against the volume's hit limit.</summary>
    public bool AttackHit(CombatComponent damageCombat, Vector3 point, ref bool isCritical, ref bool execHitEffect)
    {
        // Such contacts use up none of the hit limit and cause no shake or spread.
        if (damageCombat == null || damageCombat == mOwner || damageCombat.IsDeadReserve)
        {
            return false;
        }
        var isShotReflect = false;
        var debuff = false;
        var just = false;
        processDamage(damageCombat, point, ref isShotReflect, ref debuff, ref just, ref isCritical, ref execHitEffect);
        // The one-step facts that the battle's trigger conditions read: the attacker inflicted its attack options,
        // the defender evaded just in time.
        if (debuff && mOwner != null && mOwner.Basic != null)
        {
            mOwner.Basic.GiveBadStatusOnThisFrame = true;
        }
        if (just && damageCombat.Basic != null)
        {
            damageCombat.Basic.JustEvasionSucceededOnThisFrame = true;
        }
        // Set whatever the outcome was, so an evaded or parried finishing attack counts too.
        if (m_param.isFinishAttack)
        {
            mOwner.FinishAttackHit = true;
        }
        ShakeCamera(damageCombat);
        // A shot spreads on a character it resolved; one that touches a dying character has not hit anything.
        if (mShot != null && mShot.CheckCreateSpread(ShotBase.ESpreadCheckType.Hit))
        {
            mShot.CreateSpread();
        }
        // Only a shot that was turned back is left out of the limit; evaded, ignored, parried and
        // countered contacts use it up.
        return !isShotReflect;
    }

    public void processDamage(
        CombatComponent combat,
        Vector3 hitPos,
        ref bool isShotReflect,
        ref bool debuff,
        ref bool just,
        ref bool isCritical,
        ref bool execHitEffect
    )
    {
        // Asked before CheckNoDamage, so a defender who is already invincible can still earn a
        // just evasion.
        if (TryJustEvasion(combat))
        {
            just = true;
            return;
        }
        if (CheckNoDamage(combat))
        {
            return;
        }
        if (combat.Deflectable != CombatComponent.eDeflect.None)
        {
            Deflect(combat);
            return;
        }
        var angle = GetDamageAngle(combat);
        // The single | is needed: DebugAlwaysParry also feeds the defender's input keys and tree,
        // and must run even when the parry has already succeeded.
        var parry = IsParried(combat, angle) | DebugAlwaysParry(combat);
        var counter =
            combat.IsCounter
            && !m_param.unparryable
            && (angle < combat.CounterAngle || Board(combat)?.BlackBoard.GetBoolSafe(CounterSuccessKey, false) == true);
        // Filled before the outcomes because ExecParry and the formula pass it to the buffer
        // checks. An angle of exactly 90 degrees is not yet a back attack.
        mPersonalSkillCheckParam.AtkParam = m_param;
        mPersonalSkillCheckParam.IsCounterHit = combat.IsCounterHitDamage && m_param.isCharge;
        mPersonalSkillCheckParam.IsBackAttack = angle > BackAttackAngle;
        // When parry and counter both hold, the parry wins.
        if (parry)
        {
            ExecParry(combat, hitPos, ref isShotReflect, mPersonalSkillCheckParam);
            return;
        }
        if (counter)
        {
            ExecCounter(combat, hitPos);
            return;
        }
        var applied = BattleCalculator.Execute(
            combat,
            this,
            out var finalDamage,
            out var baseDamage,
            m_param,
            hitPos,
            ref isCritical,
            out var isAbsorb,
            mPersonalSkillCheckParam
        );
        // A refused or absorbed hit leaves execHitEffect and debuff as they were and causes no
        // reaction.
        if (!applied || isAbsorb)
        {
            return;
        }
        // A guarded hit gets the guard push instead of ExecDamage, and so gives no combo, gains or
        // attack options. A guard-breaking attack treats the guard as absent.
        if (combat.IsGuard && !m_param.isGuardBreak)
        {
            ExecGuard(combat, hitPos);
        }
        else
        {
            ExecDamage(combat, hitPos, baseDamage, finalDamage, m_param, false, mPersonalSkillCheckParam, out debuff);
        }
        execHitEffect = true;
        if (combat.IsDeadReserve)
        {
            ExecDead(combat);
        }
    }

    /// <summary>The defender is out of the scene, invincible or about to die.</summary>
    public bool CheckNoDamage(CombatComponent combat) =>
        !combat.sceneObject.activeInHierarchy || combat.Invincible || combat.SystemInvincible || combat.IsDeadReserve;

    /// <summary>Degrees between the defender's forward and the way to the attacker: 0 in front, 180 behind.</summary>
    public float GetDamageAngle(CombatComponent combat)
    {
        // Measured to the owner rather than the volume: a shot that strikes the back of a defender
        // who faces the shooter still counts as coming from the front.
        var toOwner = (mOwner.transform.position - combat.transform.position).normalized;
        return Vector3.Angle(combat.transform.forward, toOwner);
    }

    /// <summary>A defender inside its just-evasion window takes nothing and is invincible for a while.</summary>
    private bool TryJustEvasion(CombatComponent combat)
    {
        var loco = combat.Locomotor;
        if (loco == null || !loco.IsJustTiming)
        {
            return false;
        }
        // Assigned rather than added, so a second evasion restarts the time at 2 instead of
        // stacking to 4.
        combat.InvincibleTime = JustEvasionInvincibleTime;
        var basic = combat.Basic;
        if (basic != null)
        {
            var back = basic.Animation != null && basic.Animation.IsPlaying(EvasionBackMotion);
            var name = back ? JustEvasionBackParticle : JustEvasionParticle;
            var effect = ParticleManager.Instantiate(out _, name, basic, combat.transform, false);
            if (effect != null)
            {
                effect.Init();
                effect.Play();
            }
        }
        var context = Context;
        if (context != null)
        {
            context.battleStatistics.JustEvasionCount++;
        }
        BattleLog.Raise(Nemor.SystemMessageId.JUST_AVOID_SUCCESS, "");
        return true;
    }

    private bool IsParried(CombatComponent combat, float angle)
    {
        // With the gate on, the order of the timing values matters: Fast and those above it count
        // as a parry. With it off, the plain IsParry flag decides.
        var candidate = JustParryOn() ? combat.ParryTiming >= CombatComponent.EParryTiming.Fast : combat.IsParry;
        if (!candidate || m_param.unparryable)
        {
            return false;
        }
        return angle < combat.ParrySuccessAngle
            || Board(combat)?.BlackBoard.GetBoolSafe(ParrySuccessKey, false) == true;
    }

    /// <summary>The debug switch that makes the controlled player parry every parryable hit.</summary>
    private bool DebugAlwaysParry(CombatComponent combat)
    {
        var container = Kernel.I?.Container;
        // An unparryable attack beats the switch, as it does a real parry.
        if (container == null || container.Get(AlwaysParryKey, null) is not true || m_param.unparryable)
        {
            return false;
        }
        var player = Context?.Player;
        if (player == null || player.Combat != combat)
        {
            return false;
        }
        var board = Board(combat);
        // Imitates the player's flick and steps the behaviour tree at once, so the tree sees the
        // keys before ExecParry runs.
        board?.SetBool(FlickKey, true);
        board?.SetBool(FlickChargeKey, true);
        player.BehaviourComponent?.UpdateManual(Time.deltaTime);
        return true;
    }

    /// <summary>
    /// Tells both sides through their blackboards: the defender under the key it names itself, the
    /// attacker under a fixed one.
    /// </summary>
    private void Deflect(CombatComponent combat)
    {
        Board(combat)?.SetBool(combat.DeflectName, true);
        Board(mOwner)?.SetBool(DeflectedKey, true);
    }

    /// <summary>
    /// Counts as off when there is no gatekeeper, which selects the untimed parry rules.
    /// </summary>
    private static bool JustParryOn()
    {
        var gate = Corvel.Gatekeeper.Gatekeeper.I;
        return gate != null && gate.Allowed(JustParryGate);
    }

    private static BlackboardComponent Board(CombatComponent combat) => combat.GetComponent<BlackboardComponent>();
}
