/*
 * Works out one extra magic hit, takes it from the defender's health and shows its number.
 * AddDamage starts from attack minus defence, raises that to a floor, and then applies a random
 * spread and the element, category, killer, tribe and class rates. GetEffectiveAttackElementRate
 * supplies the element by searching the defender's resistances. The rates found for the damage are
 * used again for the display, which comes after the health has dropped.
 */
using Engine;
using Nemor;

// The extra hit of an added-damage buff: magic stats, never critical, the defender's weakest element.
public static partial class BattleCalculator
{
    /// <summary>Deals <paramref name="effectivePercentage"/> percent of a magic hit on the defender's weakest element.</summary>
    public static void AddDamage(
        CombatComponent defender,
        DamageSource source,
        CreateImpactEventParameter param,
        Vector3 hitPos,
        PersonalSkillCheckParam check,
        float effectivePercentage
    )
    {
        var attacker = source.Owner;
        var tuning = Context.DamageCalculateParameter;
        var damageBase =
            (CalcAttack(attacker, defender, true, check) - CalcDefense(Context, attacker, defender, true, check))
            * tuning.control_param;
        // The floor comes from the attacker's unit attack alone, so a defence above the attack,
        // which makes the base negative, still leaves this minimum.
        var floor = CalcUnitAttack(attacker, defender, true, check) * tuning.minimam_value;
        if (damageBase < floor)
        {
            damageBase = floor;
        }
        GetEffectiveAttackElementRate(attacker, defender, check, out var element, out var elementRate);
        var categoryRate = GetAttackCategoryRate(attacker, source.GetAttackCategory(), defender, check);
        var killerRate = GetDebuffKillerRate(attacker, defender, check);
        var tribeRate = GetTribeKillerRate(attacker, defender, check);
        var classRate = GetCharacterClassRate(attacker, defender, check);

        // An element rate of 0, given when no element is above 0, makes this product 0.
        var d = damageBase * Random.Range(VarianceMin, VarianceMax) * source.DamageFactor * elementRate * categoryRate;
        d = ApplyDamageUps(d, attacker, defender, source.IsSkill, check);
        d = ApplyLateFactors(d, source, attacker, defender, param, false, killerRate, tribeRate, classRate, check);

        // Only the default case uses the computed damage: with d at 500 and 30 percent it gives
        // 150. Fixed takes the factor as the amount, and Percentage takes a share of maximum
        // health, so 2000 health and a factor of 5 give 100.
        var amount = param.damageFactorType switch
        {
            CreateImpactEventParameter.eDamageFactorType.Fixed => source.DamageFactor,
            CreateImpactEventParameter.eDamageFactorType.Percentage => defender.MaxHealth * source.DamageFactor / 100f,
            _ => effectivePercentage / 100f * d,
        };
        // The cast drops the fraction, so 150.9 removes 150, the same whole number that is
        // displayed, while the defensive mode accumulates the uncut amount.
        defender.DecreaseHealth((int)amount, attacker, true, param.isSkill, false);
        AccumulateDefensiveMode(defender, amount, false);
        if (defender.Basic == null)
        {
            return;
        }
        DispDamage(
            new DispDamageContainer
            {
                source = attacker.Basic,
                target = defender.Basic,
                value = (int)amount,
                isSkill = param.isSkill,
                isCharge = param.isCharge,
                totalEffectRate = classRate * (tribeRate * (killerRate * (categoryRate * elementRate))),
                attributesRate = elementRate,
                effectAttributes = element,
                categoryRate = categoryRate,
                effectCategory = source.GetAttackCategory(),
                debuffKillerRate = killerRate,
                effectDebuffs = GetDebuffKillerEffects(attacker, defender, check),
                tribeKillerRate = tribeRate,
                effectTribes = GetTribeKillerTribes(attacker, defender, check),
                pos = hitPos,
                classRate = classRate,
                effectCharacterClass = attacker.CharacterClass,
            }
        );
    }

    /// <summary>
    /// The element the defender is weakest to after its buffs, in the table's order (ties keep the first), and its
    /// rate; <see cref="Attributes.INVALID"/> and 0 when no element is above 0.
    /// </summary>
    public static void GetEffectiveAttackElementRate(
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check,
        out Attributes element,
        out float value
    )
    {
        element = Attributes.INVALID;
        value = 0f;
        foreach (var (candidate, rate) in defender.GetResistAttackElementDict())
        {
            if (candidate == Attributes.INVALID)
            {
                continue;
            }
            // Rates are compared after correction, so a buff can change the choice: fire at 1.2
            // loses to wind at 1.0 if wind is corrected to 1.5.
            var corrected = CorrectElementRate(candidate, rate, attacker, defender, check);
            if (corrected > value)
            {
                element = candidate;
                value = corrected;
            }
        }
    }
}
