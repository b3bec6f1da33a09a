/*
 * Turns the relation between attacker and defender into the factors that scale a hit. Execute asks
 * for the element, category, debuff killer, tribe and class rates, keeps them for the damage
 * number as well, and multiplies them in; distance decay and damage reduction are reached through
 * ApplyLateFactors. Each buff lookup is made on the side that owns the buff and is given the other
 * side's character together with the shared check parameter. Killer, class and reduction rates are
 * neutral at 1, while element and category rates start from the defender's own tables.
 */
using Engine;
using Nemor;

// Element and category rates, killers, distance, class and damage reduction.
public static partial class BattleCalculator
{
    /// <summary>
    /// The first slot takes the name of the attacker's scene object, the second the category.
    /// </summary>
    private const string ForbiddenCategoryWarning = "設定してはいけないカテゴリが設定されています: {0} {1}";
    /// <summary>
    /// One float step below 0.2f, and the step matters because damage is cut to an integer: with
    /// every other factor neutral, a guarded 10 becomes 1.9999999 and costs 1 health, where 0.2f
    /// would cost 2.
    /// </summary>
    private const float GuardRate = 0.19999999f;
    /// <summary>
    /// Keeps stacked reduction buffs from bringing the factor to zero or turning it negative.
    /// </summary>
    private const float MinimumReduceRate = 0.01f;
    /// <summary>
    /// Class rows hold ten-thousandths, so a Rate of 12000 counts as 1.2.
    /// </summary>
    private const float ClassRateScale = 10000f;

    /// <summary>
    /// Above 1 the defender is weak to the element, below 1 it resists; Execute relies on that
    /// reading for its weakness flag. The result is not clamped here.
    /// </summary>
    public static float GetAttackElementRate(
        Attributes element,
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        // An element missing from the table leaves r at 0, not at a neutral 1, so the defender's
        // table has to list an element for hits of it to do ordinary damage.
        defender.GetResistAttackElementDict().TryGetValue(element, out var r);
        return CorrectElementRate(element, r, attacker, defender, check);
    }

    // The defender's element rate after its buffs: r - add - all + sub, in that order.
    private static float CorrectElementRate(
        Attributes element,
        float r,
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        var t = attacker.Basic;
        // With r 1.5, a fire resistance buff of 0.2, an all-element buff of 0.1 and a fire
        // weakening of 0.05, fire gives 1.5 - 0.2 - 0.1 + 0.05 = 1.25. NONE has no buff pair of
        // its own and is lowered by the all-element buff alone; a value not listed here keeps its
        // table rate.
        return element switch
        {
            Attributes.NONE => r - All(),
            Attributes.FIRE => Net<AddResistAttackElementFireEffect, SubResistAttackElementFireEffect>(),
            Attributes.WATER => Net<AddResistAttackElementWaterEffect, SubResistAttackElementWaterEffect>(),
            Attributes.EARTH => Net<AddResistAttackElementEarthEffect, SubResistAttackElementEarthEffect>(),
            Attributes.WIND => Net<AddResistAttackElementWindEffect, SubResistAttackElementWindEffect>(),
            Attributes.LIGHT => Net<AddResistAttackElementLightEffect, SubResistAttackElementLightEffect>(),
            Attributes.DARKNESS => Net<AddResistAttackElementDarkEffect, SubResistAttackElementDarkEffect>(),
            _ => r,
        };

        // A function and not a stored value, so the lookup runs only in the arms that use it.
        float All() => defender.GetBufferAddResistAttackElementRate<AddResistAttackElementAllEffect>(t, check);

        float Net<TAdd, TSub>()
            where TAdd : BufferEffect
            where TSub : BufferEffect =>
            r
            - defender.GetBufferAddResistAttackElementRate<TAdd>(t, check)
            - All()
            + defender.GetBufferAddResistAttackElementRate<TSub>(t, check);
    }

    /// <summary>
    /// Same scheme as the element rate but without an all-category buff: the table rate, minus the
    /// defender's resistance buff, plus its weakening.
    /// </summary>
    public static float GetAttackCategoryRate(
        CombatComponent attacker,
        AttackCategory category,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        var table = defender.GetResistAttackCategoryDict();
        table.TryGetValue(category, out var r);
        switch (category)
        {
            // These two are not meant to reach a damage calculation. The hit still goes on after
            // the warning: r stays the table rate of the category itself, and only the buffs are
            // borrowed from BLOW.
            case AttackCategory.INVALID:
            case AttackCategory.HEAL:
                Log.Warning(string.Format(ForbiddenCategoryWarning, attacker.sceneObject.name, category));
                return CategoryNet<AddResistAttackCategoryBlowEffect, SubResistAttackCategoryBlowEffect>(r);
            case AttackCategory.BLOW:
                return CategoryNet<AddResistAttackCategoryBlowEffect, SubResistAttackCategoryBlowEffect>(r);
            case AttackCategory.SLASH:
                return CategoryNet<AddResistAttackCategorySlashEffect, SubResistAttackCategorySlashEffect>(r);
            case AttackCategory.SHOOT:
                return CategoryNet<AddResistAttackCategoryGunEffect, SubResistAttackCategoryGunEffect>(r);
            case AttackCategory.MAGIC:
                return CategoryNet<AddResistAttackCategoryMagicEffect, SubResistAttackCategoryMagicEffect>(r);
            default:
                return r;
        }

        float CategoryNet<TAdd, TSub>(float rate)
            where TAdd : BufferEffect
            where TSub : BufferEffect =>
            rate
            - defender.GetBufferAddResistAttackCategoryRate<TAdd>(attacker.Basic, check)
            + defender.GetBufferAddResistAttackCategoryRate<TSub>(attacker.Basic, check);
    }

    /// <summary>
    /// Bonuses of several ailments are added, not multiplied: 0.5 against poison and 0.25 against
    /// slow give 1.75, not 1.875. A killer buff is looked up only while the defender has its
    /// ailment.
    /// </summary>
    public static float GetDebuffKillerRate(
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        var t = defender.Basic;
        var rate = 1f;
        if (defender.IsPoison)
        {
            rate += attacker.GetBufferKillerRate<PoisonKillerEffect>(t, check);
        }
        if (defender.IsSleep)
        {
            rate += attacker.GetBufferKillerRate<SleepKillerEffect>(t, check);
        }
        if (defender.IsParalyze)
        {
            rate += attacker.GetBufferKillerRate<ParalyzeKillerEffect>(t, check);
        }
        if (defender.IsConfusion)
        {
            rate += attacker.GetBufferKillerRate<ConfusionKillerEffect>(t, check);
        }
        if (defender.IsSlow)
        {
            rate += attacker.GetBufferKillerRate<SlowKillerEffect>(t, check);
        }
        if (defender.IsFlames)
        {
            rate += attacker.GetBufferKillerRate<FlamesKillerEffect>(t, check);
        }
        return rate;
    }

    /// <summary>The ailments of the defender that killer buffs can use, whether or not the attacker has one.</summary>
    public static List<BufferEffect.ECategory> GetDebuffKillerEffects(
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        // A new list for each call, because the damage container keeps it after Execute returns.
        var list = new List<BufferEffect.ECategory>();
        AddIf(defender.IsPoison, BufferEffect.ECategory.Poison);
        AddIf(defender.IsSleep, BufferEffect.ECategory.Sleep);
        AddIf(defender.IsParalyze, BufferEffect.ECategory.Paralyze);
        AddIf(defender.IsConfusion, BufferEffect.ECategory.Confusion);
        AddIf(defender.IsSlow, BufferEffect.ECategory.Slow);
        AddIf(defender.IsFlames, BufferEffect.ECategory.Flames);
        return list;

        void AddIf(bool present, BufferEffect.ECategory category)
        {
            if (present)
            {
                list.Add(category);
            }
        }
    }

    /// <summary>1 within 2 m on the ground plane, then 0.8 within 5 m, 0.5 within 7 m, else 0.3.</summary>
    public static float CalcDistanceDecay(CombatComponent attacker, CombatComponent defender)
    {
        // Compares squared distances with 2, 5 and 7 squared, which saves the root. The limits are
        // exclusive: exactly 2 m already gives 0.8.
        var s = Utillity.SquareMagnitude(attacker.transform.position, defender.transform.position);
        if (s < 4f)
        {
            return 1f;
        }
        if (s < 25f)
        {
            return 0.8f;
        }
        return s < 49f ? 0.5f : 0.3f;
    }

    /// <summary>
    /// Buffs only strengthen a relation that the class table already has: a row of 1.2 with a 0.1
    /// bonus gives 1.3, and a row of 0.8 with a 0.1 resistance gives 0.7. A rate of exactly 1, or a
    /// pair without a row, stays 1 and asks for no buff.
    /// </summary>
    public static float GetCharacterClassRate(
        CombatComponent attacker,
        CombatComponent defender,
        PersonalSkillCheckParam check
    )
    {
        var row = FindClassRow(attacker.CharacterClass, defender.CharacterClass);
        if (row == null)
        {
            return 1f;
        }
        var x = row.Rate / ClassRateScale;
        if (x > 1f)
        {
            x += attacker.GetBufferWeakClassDamageUpRate(defender.Basic, check);
        }
        else if (x < 1f)
        {
            x -= defender.GetBufferResistClassDamageDownRate(attacker.Basic, check);
        }
        // A resistance larger than the rate, such as 0.5 - 0.6, ends at 0 and not at a negative
        // factor.
        return Math.Max(x, 0f);
    }

    /// <summary>
    /// The pair is directed, attacker first, and the first matching row wins. Null when the table
    /// is absent or has no such row.
    /// </summary>
    private static MasterCharacterClassDamageRateRow FindClassRow(CharacterClass from, CharacterClass to)
    {
        var table = Context.characterClassDamageRateMaster;
        if (table == null)
        {
            return null;
        }
        for (var i = 0; i < table.DataLength; i++)
        {
            var row = table.GetData(i);
            if (row != null && row.From == from && row.To == to)
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>A guard lets through just under a fifth of a plain hit; buffs lower it further, to no less than 0.01.</summary>
    public static float GetDamageReduceRate(
        CombatComponent attacker,
        CombatComponent defender,
        bool isGuardBreak,
        bool isCritical,
        PersonalSkillCheckParam check
    )
    {
        // A guard break or a critical hit ignores the guard, but the reduction buffs below still
        // count. Guarded with a 0.15 buff leaves about 0.05; with 0.3 the floor of 0.01 applies.
        var x = defender.IsGuard && !isGuardBreak && !isCritical ? GuardRate : 1f;
        x -= defender.GetBufferDamageReduceRate(attacker.Basic, check);
        return Math.Max(x, MinimumReduceRate);
    }
}
