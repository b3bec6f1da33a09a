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
    private const float BackAttackAngle = 90f;

    /// <summary>True when the contact counts against the volume's hit limit.</summary>
    public bool AttackHit(CombatComponent damageCombat, Vector3 point, ref bool isCritical, ref bool execHitEffect)
    {
        if (damageCombat == null || damageCombat == mOwner || damageCombat.IsDeadReserve)
        {
            return false;
        }
        var isShotReflect = false;
        var debuff = false;
        var just = false;
        processDamage(damageCombat, point, ref isShotReflect, ref debuff, ref just, ref isCritical, ref execHitEffect);
        if (m_param.isFinishAttack)
        {
            mOwner.FinishAttackHit = true;
        }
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
        var parry = IsParried(combat, angle);
        var counter =
            combat.IsCounter
            && !m_param.unparryable
            && (angle < combat.CounterAngle || Board(combat)?.BlackBoard.GetBoolSafe(CounterSuccessKey, false) == true);
        mPersonalSkillCheckParam.AtkParam = m_param;
        mPersonalSkillCheckParam.IsCounterHit = combat.IsCounterHitDamage && m_param.isCharge;
        mPersonalSkillCheckParam.IsBackAttack = angle > BackAttackAngle;
        if (parry)
        {
            Board(combat)?.SetBool(ParrySuccessKey, true);
            return;
        }
        if (counter)
        {
            Board(combat)?.SetBool(CounterSuccessKey, true);
            return;
        }
        var applied = BattleCalculator.Execute(
            combat,
            this,
            out var finalDamage,
            out _,
            m_param,
            hitPos,
            ref isCritical,
            out var isAbsorb,
            mPersonalSkillCheckParam
        );
        if (!applied || isAbsorb)
        {
            return;
        }
        if (!combat.IsGuard || m_param.isGuardBreak)
        {
            ExecDamage(combat, finalDamage, hitPos, ref debuff);
        }
        execHitEffect = true;
    }

    /// <summary>The defender is out of the scene, invincible or about to die.</summary>
    public bool CheckNoDamage(CombatComponent combat) =>
        !combat.sceneObject.activeInHierarchy || combat.Invincible || combat.SystemInvincible || combat.IsDeadReserve;

    /// <summary>Degrees between the defender's forward and the way to the attacker: 0 in front, 180 behind.</summary>
    public float GetDamageAngle(CombatComponent combat)
    {
        var toOwner = (mOwner.transform.position - combat.transform.position).normalized;
        return Vector3.Angle(combat.transform.forward, toOwner);
    }

    private void ExecDamage(CombatComponent combat, float finalDamage, Vector3 hitPos, ref bool debuff)
    {
        if (!combat.IsDeadReserve && combat.IsSleep && combat.IsSleepDamageEnd)
        {
            combat.Buffer?.Cancel<SleepEffect>();
        }
        if (mAttackOptionList.Count > 0)
        {
            ExecuteAttackOption(combat, mAttackOptionList, mPersonalSkillCheckParam, finalDamage, hitPos);
            debuff = true;
        }
    }

    private bool IsParried(CombatComponent combat, float angle)
    {
        var gate = Corvel.Gatekeeper.Gatekeeper.I;
        var candidate =
            gate != null && gate.Allowed(JustParryGate)
                ? combat.ParryTiming >= CombatComponent.EParryTiming.Fast
                : combat.IsParry;
        if (!candidate || m_param.unparryable)
        {
            return false;
        }
        return angle < combat.ParrySuccessAngle
            || Board(combat)?.BlackBoard.GetBoolSafe(ParrySuccessKey, false) == true;
    }

    private void Deflect(CombatComponent combat)
    {
        Board(combat)?.SetBool(combat.DeflectName, true);
        Board(mOwner)?.SetBool(DeflectedKey, true);
    }

    private static BlackboardComponent Board(CombatComponent combat) => combat.GetComponent<BlackboardComponent>();
}
