/*
 * Resolves one contact from stats to health change. Execute decides the critical, builds a base
 * from attack minus defence, and scales it by variance, element, category, buffs, killers and
 * class. It then applies the result as damage or, for an absorbed element, as healing, and
 * afterwards updates statistics, raises the damage number, handles added-damage buffs and flags
 * the attacker's character. The check parameter is shared by the lookups along the way and is
 * filled in as facts become known, so the order of steps matters. CalcHeal uses the attack formula
 * alone.
 */
using Engine;
using Nemor;

/// <summary>
/// The damage of every hit and the heal formula. Single-precision arithmetic in the order written: the
/// numbers players see depend on it.
/// </summary>
public static partial class BattleCalculator
{
    private const float VarianceMin = 0.95f;
    private const float VarianceMax = 1.05f;
    /// <summary>
    /// Negative because it is added: a critical hit ignores half of the defence.
    /// </summary>
    private const float CriticalDefenseFactor = -0.5f;
    private const float CounterHitDownFactor = 1.2f;

    /// <summary>The source of the variance and critical rolls.</summary>
    public static RandomSource Random = RandomSource.shared;

    /// <summary>The last hit's damage before its variance roll, for the developer's battle overlay.</summary>
    public static float LastDamageBeforeVariance { get; private set; }

    /// <summary>
    /// Fetched from the kernel on each use, so nothing here holds on to an old controller state.
    /// </summary>
    private static BasicControllerState Context => Kernel.I.GetControllerState<BasicControllerState>();

    /// <summary>Resolves the damage of one contact of <paramref name="source"/> on <paramref name="defender"/>.</summary>
    public static bool Execute(
        CombatComponent defender,
        DamageSource source,
        out float final_damage,
        out float baseDamage,
        CreateImpactEventParameter param,
        Vector3 hitPos,
        ref bool isCritical,
        out bool isAbsorb,
        PersonalSkillCheckParam checkParam
    )
    {
        // The source must have an owner, and checkParam must not be null here, although CalcHeal
        // passes null to the lookups it uses.
        var attacker = source.Owner;
        var tuning = Context.DamageCalculateParameter;
        // The caller's value of isCritical is overwritten; a forced critical comes in through
        // param. The outcome and the weakness flag go into checkParam before the attack and
        // defence lookups, which receive it.
        isCritical = CheckCritical(attacker, defender, param, checkParam);
        checkParam.IsCritical = isCritical;
        var element = source.GetAttackElement();
        var elementRate = GetAttackElementRate(element, attacker, defender, checkParam);
        checkParam.IsWeakElement = elementRate > 1f;
        var isMagic = source.GetAttackCategory() == AttackCategory.MAGIC;

        var attack = CalcAttack(attacker, defender, isMagic, checkParam);
        var defense = CalcDefense(Context, attacker, defender, isMagic, checkParam);
        // With attack 1000 and defence 400, a plain hit starts from 600 and a critical from 1000 -
        // 200 = 800.
        var sum = isCritical ? attack + defense * CriticalDefenseFactor : attack - defense;
        var damageBase = sum * tuning.control_param;
        // Keeps a strong defence from bringing the base to zero or below: a unit attack of 1000
        // with a minimam_value of 0.05 gives at least 50.
        var floor = CalcUnitAttack(attacker, defender, isMagic, checkParam) * tuning.minimam_value;
        if (damageBase < floor)
        {
            damageBase = floor;
        }
        // Handed out before variance, the source's DamageFactor and all rates, so it can differ
        // widely from final_damage.
        baseDamage = damageBase;
        LastDamageBeforeVariance = damageBase;

        // Drawn after the critical roll from the same Random; swapping the two would change the
        // results of a given sequence.
        var variance = Random.Range(VarianceMin, VarianceMax);
        var categoryRate = GetAttackCategoryRate(attacker, source.GetAttackCategory(), defender, checkParam);
        var d = elementRate * ((damageBase * variance) * source.DamageFactor);
        d *= categoryRate;
        d = ApplyDamageUps(d, attacker, defender, source.IsSkill, checkParam);
        if (isCritical)
        {
            d =
                (d * CriticalMultiplier(attacker.GetLuck(defender.Basic, checkParam)))
                * attacker.GetBufferCriticalDamageUpRate(defender.Basic, checkParam);
        }
        // Kept in locals because the same three values go into the damage number further down.
        var killerRate = GetDebuffKillerRate(attacker, defender, checkParam);
        var tribeRate = GetTribeKillerRate(attacker, defender, checkParam);
        var classRate = GetCharacterClassRate(attacker, defender, checkParam);
        d = ApplyLateFactors(
            d,
            source,
            attacker,
            defender,
            param,
            isCritical,
            killerRate,
            tribeRate,
            classRate,
            checkParam
        );

        // These two types throw away everything computed above, rates and variance included. Fixed
        // takes DamageFactor as the damage itself; Percentage takes it as a share of maximum
        // health, so 10 on 5000 health gives 500. Clearing isCritical keeps such a hit out of the
        // critical count and the critical display.
        switch (param.damageFactorType)
        {
            case CreateImpactEventParameter.eDamageFactorType.Fixed:
                d = source.DamageFactor;
                isCritical = false;
                break;
            case CreateImpactEventParameter.eDamageFactorType.Percentage:
                d = defender.MaxHealth * (source.DamageFactor / 100f);
                isCritical = false;
                break;
        }

        // Anything below 1, negative results included, counts as no damage instead of being
        // rounded up.
        var final = d < 1f ? 0f : d;
        // Written as a negation so that a NaN factor also ends at 0.
        if (!(source.DamageFactor > 0f))
        {
            final = 0f;
        }
        // Such a defender is hurt only by a shot that was turned back at it.
        if (defender.ReflectedShotOnlyDamage && !(source.Shot != null && source.Shot.IsReflected))
        {
            final = 0f;
        }

        // The element needs an entry that is also true; an entry of false means ordinary damage.
        isAbsorb = defender.GetAbsorbAttackElementDict().TryGetValue(element, out var absorbs) && absorbs;
        if (isAbsorb)
        {
            // Health changes by whole points, cut and not rounded, so 12.9 counts as 12;
            // final_damage keeps the fraction.
            defender.IncreaseHealth((int)final, false);
        }
        else
        {
            defender.DecreaseHealth((int)final, attacker, true, param.isSkill, false);
        }
        CountStatistics(attacker, param, isCritical);
        AccumulateDefensiveMode(defender, final, isAbsorb);
        final_damage = final;

        // A hit of 0 still raises a number. An absorbed hit, or a defender without a character,
        // raises none here.
        if (final >= 0f && !isAbsorb && defender.Basic != null)
        {
            var container = new DispDamageContainer
            {
                source = attacker.Basic,
                target = defender.Basic,
                value = (int)final,
                isCritical = isCritical,
                isSkill = param.isSkill,
                isCharge = param.isCharge,
                totalEffectRate = elementRate * categoryRate * killerRate * tribeRate * classRate,
                attributesRate = elementRate,
                effectAttributes = element,
                categoryRate = categoryRate,
                effectCategory = source.GetAttackCategory(),
                debuffKillerRate = killerRate,
                effectDebuffs = GetDebuffKillerEffects(attacker, defender, checkParam),
                tribeKillerRate = tribeRate,
                effectTribes = GetTribeKillerTribes(attacker, defender, checkParam),
                pos = hitPos,
                classRate = classRate,
                effectCharacterClass = attacker.CharacterClass,
            };
            DispDamage(container);
        }
        // Skill hits never reach the added-damage buffs. Absorbed ones do, and the flag is passed
        // along so that nothing is added for them.
        if (!param.isSkill)
        {
            AddDamageFromBuffs(defender, source, param, hitPos, checkParam, isAbsorb);
        }
        MarkElementFlags(attacker, elementRate);
        return true;
    }

    /// <summary>Raises the damage-number event.</summary>
    public static void DispDamage(DispDamageContainer container) =>
        EventDispatcher.I?.RaiseEvent(new BattleDamageEvent(container));

    /// <summary>The heal of <paramref name="healer"/> on <paramref name="self"/>: its attack times the rate.</summary>
    public static float CalcHeal(CombatComponent healer, CombatComponent self, float healRate, bool isMagic) =>
        CalcAttack(healer, self, isMagic, null) * healRate * healer.GetBufferHealUpRate(self.Basic, null);

    // The luck-driven multiplier of a critical hit: 1.3 at no luck, 1.7 at 2000, slower beyond, at most 3.5.
    private static float CriticalMultiplier(float luck)
    {
        // Luck above 2000 counts for a fifth: 4000 counts as 2400 and gives 1.78.
        var counted = luck < 2000f ? luck : 2000f + (luck - 2000f) * 0.2f;
        return Math.Min(3.5f, counted * 0.4f / 2000f + 1.3f);
    }

    /// <summary>
    /// The attacker's bonus and the defender's vulnerability multiply, so 1.2 and 1.1 give 1.32;
    /// the skill bonus joins only for skills.
    /// </summary>
    private static float ApplyDamageUps(
        float d,
        CombatComponent attacker,
        CombatComponent defender,
        bool isSkill,
        PersonalSkillCheckParam check
    )
    {
        d *= attacker.GetBufferDamageUpRate(defender.Basic, check);
        d *= defender.GetBufferReceiveDamageUpRate(attacker.Basic, check);
        if (isSkill)
        {
            d *= attacker.GetBufferSkillDamageUpRate(defender.Basic, check);
        }
        return d;
    }

    /// <summary>
    /// Factors that follow the critical multiplier. The three rates are passed in and not looked up
    /// again; distance counts only for sources that ask for it, and a defender without a locomotor
    /// just misses the counter-hit bonus.
    /// </summary>
    private static float ApplyLateFactors(
        float d,
        DamageSource source,
        CombatComponent attacker,
        CombatComponent defender,
        CreateImpactEventParameter param,
        bool isCritical,
        float killerRate,
        float tribeRate,
        float classRate,
        PersonalSkillCheckParam check
    )
    {
        d *= killerRate;
        if (source.IsDistanceDecay())
        {
            d *= CalcDistanceDecay(attacker, defender);
        }
        d *= tribeRate;
        d *= classRate;
        d *= GetDamageReduceRate(attacker, defender, param.isGuardBreak, isCritical, check);
        var locomotor = defender.Locomotor;
        if (locomotor != null && locomotor.IsCounterHitDown)
        {
            d *= CounterHitDownFactor;
        }
        return d;
    }

    /// <summary>
    /// Counts hits by players only. Each goes into either the charge or the plain count, and a
    /// critical is counted on top of that.
    /// </summary>
    private static void CountStatistics(CombatComponent attacker, CreateImpactEventParameter param, bool isCritical)
    {
        if (attacker.Basic == null || !attacker.Basic.IsPlayer)
        {
            return;
        }
        var statistics = Context.battleStatistics;
        if (isCritical)
        {
            statistics.CriticalCount += 1;
        }
        if (param.isCharge)
        {
            statistics.ChargeAttackHitCount += 1;
        }
        else
        {
            statistics.AttackHitCount += 1;
        }
    }

    private static void MarkElementFlags(CombatComponent attacker, float elementRate)
    {
        var character = attacker.Basic;
        // The tolerance keeps rounding left over from adding and subtracting buffs from marking a
        // neutral hit as weak or resisted.
        if (Mathf.Approximately(elementRate, 1f) || character == null)
        {
            return;
        }
        if (elementRate > 1f)
        {
            character.GiveWeakAttributeDamageOnThisFrame = true;
        }
        else
        {
            character.GiveRegistAttributeDamageOnThisFrame = true;
        }
    }
}
