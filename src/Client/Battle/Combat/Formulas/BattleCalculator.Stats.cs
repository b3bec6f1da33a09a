/*
 * Supplies the critical decision and the two sides of the damage subtraction. Execute calls
 * CheckCritical first, then combines CalcAttack and CalcDefense, and uses CalcUnitAttack again for
 * its minimum damage. Flat buffs are added to a stat before its rate buff multiplies it; CalcHeal
 * shares the same attack path.
 */
using Nemor;

// Critical roll, attack and defence.
public static partial class BattleCalculator
{
    private const float CriticalRollMin = 0.01f;
    private const float CriticalRollMax = 1f;

    public static bool CheckCritical(
        CombatComponent attacker,
        CombatComponent defender,
        CreateImpactEventParameter param,
        PersonalSkillCheckParam check
    )
    {
        // The order decides who wins: a forced critical holds for anyone, then non-player
        // attackers are turned away before the buff and defender checks. Only a hit that passes
        // all of these draws a random number, so moving a test shifts the later rolls.
        if (param.isCritical)
        {
            return true;
        }
        if (attacker.Basic != null && !attacker.Basic.IsPlayer)
        {
            return false;
        }
        if (attacker.BufferAttackAllCritical && !param.isSkill)
        {
            return true;
        }
        if (defender.IsCriticalDamage)
        {
            return true;
        }
        var chance = CriticalChance(attacker.GetLuck(defender.Basic, check));
        return chance >= Random.Range(CriticalRollMin, CriticalRollMax);
    }

    // 0.01 at no luck, 0.16 at 3000, slower beyond, at most 0.3.
    private static float CriticalChance(float luck)
    {
        // Luck above 3000 counts for 15 percent: 4000 counts as 3150 and gives 0.1675.
        var counted = luck < 3000f ? luck : 3000f + (luck - 3000f) * 0.15f;
        return Math.Min(0.3f, counted * 0.15f / 3000f + 0.01f);
    }

    /// <summary>
    /// Attack before rate buffs, which is why those buffs do not raise Execute's minimum damage.
    /// </summary>
    public static float CalcUnitAttack(
        CombatComponent attacker,
        CombatComponent defender,
        bool isMagic,
        PersonalSkillCheckParam check
    ) =>
        isMagic
            ? attacker.MagicAttack + attacker.GetBufferMagicAttackValue(defender.Basic, check)
            : attacker.Attack + attacker.GetBufferAttackValue(defender.Basic, check);

    public static float CalcAttack(
        CombatComponent attacker,
        CombatComponent defender,
        bool isMagic,
        PersonalSkillCheckParam check
    )
    {
        var unit = CalcUnitAttack(attacker, defender, isMagic, check);
        var rate = isMagic
            ? attacker.GetBufferMagicAttackRate(defender.Basic, check)
            : attacker.GetBufferAttackRate(defender.Basic, check);
        return unit * rate;
    }

    public static float CalcUnitDefense(
        CombatComponent attacker,
        CombatComponent defender,
        bool isMagic,
        PersonalSkillCheckParam check
    ) =>
        isMagic
            ? defender.MagicDefense + defender.GetBufferMagicDefenseValue(attacker.Basic, check)
            : defender.Defense + defender.GetBufferDefenseValue(attacker.Basic, check);

    /// <summary>The defence as it counts: fully weighted up to the threshold, lightly above it.</summary>
    public static float CalcDefense(
        BasicControllerState st,
        CombatComponent attacker,
        CombatComponent defender,
        bool isMagic,
        PersonalSkillCheckParam check
    )
    {
        var tuning = st.DamageCalculateParameter;
        var rate = isMagic
            ? defender.GetBufferMagicDefenseRate(attacker.Basic, check)
            : defender.GetBufferDefenseRate(attacker.Basic, check);
        var v = CalcUnitDefense(attacker, defender, isMagic, check) * rate;
        // With a threshold of 1000 and factors 1 and 0.1, a defence of 1500 counts as 1000 + 50 =
        // 1050.
        return tuning.under_guard_factor * Math.Min(v, tuning.guard_threshold)
            + tuning.over_guard_factor * Math.Max(v - tuning.guard_threshold, 0f);
    }
}
