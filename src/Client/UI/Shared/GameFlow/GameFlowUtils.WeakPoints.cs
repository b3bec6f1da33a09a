/*
 * Turns an enemy's damage multipliers into rows for display, each with a type, a value and a
 * resistance kind. GetEnemyResists builds the full list through Row, which classifies each value
 * with GetResistanceType; the weak and resist lists are filters over it. Class rows come from the
 * class damage-rate table and are left out when that table is not loaded. SortWeakPoint is a
 * separate step, since the lists come back in building order.
 */
using Nemor;
using Nemor.ViewModel;
using Resistance = Nemor.ViewModel.WeakPoint.ResistanceType;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

/// <summary>An enemy's weak points and resistances as the quest screens list them.</summary>
public static partial class GameFlowUtils
{
    private const float UltraWeakRate = 2.0f;
    private const float WeakUpperBound = 1.9f;
    private const float HalfRate = 0.5f;
    /// <summary>
    /// Class rates are stored in ten-thousandths, so 12500 stands for a multiplier of 1.25.
    /// </summary>
    private const float RateUnit = 10000f;
    private const float SameValueTolerance = 0.000001f;

    public static bool IsEffectiveDamageRate(float rate) => rate >= EFFECTIVE_DAMAGE_RATE;

    public static bool IsIneffectiveDamageRate(float rate) => rate <= INEFFECTIVE_DAMAGE_RATE;

    /// <summary>The kind of a damage multiplier. Between 1.9 and 2.0 nothing is shown; absorbing is never
    /// derived from a multiplier.</summary>
    public static Resistance GetResistanceType(float value)
    {
        // The tests run from high to low. For example 2.0 is WEAK_ULTRA, 1.25 WEAK_NORMAL, 1.0
        // NONE, 0.75 RESIST_SMALL, 0.5 RESIST_HALF, 0.3 RESIST_ULTRA and 0 RESIST_INVALID.
        if (value >= UltraWeakRate)
            return Resistance.WEAK_ULTRA;
        if (value >= EFFECTIVE_DAMAGE_RATE && value < WeakUpperBound)
            return Resistance.WEAK_NORMAL;
        if (value > HalfRate && value <= INEFFECTIVE_DAMAGE_RATE)
            return Resistance.RESIST_SMALL;
        // Exact comparison works for a stored rate of 5000, because 5000 / 10000 is exactly 0.5 in
        // a float.
        if (value == HalfRate)
            return Resistance.RESIST_HALF;
        if (value > 0f && value < HalfRate)
            return Resistance.RESIST_ULTRA;
        if (value <= 0f)
            return Resistance.RESIST_INVALID;
        return Resistance.NONE;
    }

    /// <summary>
    /// Casts the number unchanged, so the attributes from NONE to DARKNESS must have the same
    /// numbers in both enumerations.
    /// </summary>
    public static WeakPointType GetWeakPointType(Attributes attributes) =>
        attributes >= Attributes.NONE && attributes <= Attributes.DARKNESS
            ? (WeakPointType)(int)attributes
            : WeakPointType.INVALID;

    public static WeakPointType GetWeakPointType(AttackCategory category) =>
        category switch
        {
            AttackCategory.BLOW => WeakPointType.ATTACK_TYPE_BLOW,
            AttackCategory.SLASH => WeakPointType.ATTACK_TYPE_SLASHING,
            AttackCategory.SHOOT => WeakPointType.ATTACK_TYPE_SHOOTING,
            AttackCategory.MAGIC => WeakPointType.ATTACK_TYPE_MAGIC,
            AttackCategory.HEAL => WeakPointType.ATTACK_TYPE_HEAL,
            _ => WeakPointType.INVALID,
        };

    /// <summary>
    /// Shifts by the distance from SHIN: SHIN gives CLASS_TYPE_SPIRIT and the next class the value
    /// after it. Both enumerations must therefore list the classes in the same order without gaps.
    /// </summary>
    public static WeakPointType GetWeakPointType(CharacterClass characterClass) =>
        characterClass >= CharacterClass.SHIN && characterClass <= CharacterClass.GEKI
            ? WeakPointType.CLASS_TYPE_SPIRIT + ((int)characterClass - (int)CharacterClass.SHIN)
            : WeakPointType.INVALID;

    /// <summary>
    /// Tests a range of numbers, so the order of WeakPointType matters to this check and to the
    /// sorting that uses it.
    /// </summary>
    public static bool IsAttackType(WeakPointType type) =>
        type >= WeakPointType.ATTACK_TYPE_SLASHING && type <= WeakPointType.ATTACK_TYPE_HEAL;

    /// <summary>The eleven attack and attribute rows, then a row for each class that hits this enemy's class
    /// notably harder or softer.</summary>
    public static List<WeakPoint> GetEnemyResists(MasterEnemyRow enemy)
    {
        // The enemy's own rates go in as they are, already multipliers, unlike the class rates
        // below. These rows are added even when the value is neutral.
        List<WeakPoint> rows =
        [
            Row(WeakPointType.ATTACK_TYPE_BLOW, enemy.ResistAttackCategoryBlow),
            Row(WeakPointType.ATTACK_TYPE_SLASHING, enemy.ResistAttackCategorySlash),
            Row(WeakPointType.ATTACK_TYPE_SHOOTING, enemy.ResistAttackCategoryShoot),
            Row(WeakPointType.ATTACK_TYPE_MAGIC, enemy.ResistAttackCategoryMagic),
            Row(WeakPointType.ATTIBUTE_TYPE_NOTHING, enemy.ResistAttributesNone),
            Row(WeakPointType.ATTIBUTE_TYPE_EARTH, enemy.ResistAttributesEarth),
            Row(WeakPointType.ATTIBUTE_TYPE_WIND, enemy.ResistAttributesWind),
            Row(WeakPointType.ATTIBUTE_TYPE_WATER, enemy.ResistAttributesWater),
            Row(WeakPointType.ATTIBUTE_TYPE_FIRE, enemy.ResistAttributesFire),
            Row(WeakPointType.ATTIBUTE_TYPE_BLIGHT, enemy.ResistAttributesLight),
            Row(WeakPointType.ATTIBUTE_TYPE_DARK, enemy.ResistAttributesDark),
        ];
        var classRates = TableExtension
            .GetLoader(MasterCharacterClassDamageRate.GetRootAsMasterCharacterClassDamageRate)
            .asset;
        if (classRates == null)
            return rows;
        for (var i = 0; i < classRates.DataLength; i++)
        {
            var rate = classRates.GetData(i);
            // To is the class being hit and From the class that hits, so only rates against this
            // enemy's class count and the row is named after From.
            if (rate.To != enemy.CharacterClass)
                continue;
            float value = rate.Rate / RateUnit;
            // Neutral classes are skipped: a rate of 10000 gives 1.0 and adds no row, while 7500
            // gives 0.75 and adds a RESIST_SMALL row.
            if (IsEffectiveDamageRate(value) || IsIneffectiveDamageRate(value))
                rows.Add(Row(GetWeakPointType(rate.From), value));
        }
        return rows;
    }

    /// <summary>
    /// Filters by the kind, not the value, so a row classified as NONE appears neither here nor in
    /// GetEnemyResistPoints.
    /// </summary>
    public static List<WeakPoint> GetEnemyWeekPoints(MasterEnemyRow enemy) =>
        GetEnemyResists(enemy).Where(r => r.resistanceType is Resistance.WEAK_NORMAL or Resistance.WEAK_ULTRA).ToList();

    public static List<WeakPoint> GetEnemyResistPoints(MasterEnemyRow enemy) =>
        GetEnemyResists(enemy)
            .Where(r =>
                r.resistanceType
                    is Resistance.RESIST_SMALL
                        or Resistance.RESIST_HALF
                        or Resistance.RESIST_ULTRA
                        or Resistance.RESIST_INVALID
            )
            .ToList();

    /// <summary>Strongest first; among equal values attack types lead, then the type's order.</summary>
    public static void SortWeakPoint(List<WeakPoint> weakPoints) => weakPoints.Sort(CompareWeakPoints);

    private static int CompareWeakPoints(WeakPoint a, WeakPoint b)
    {
        // Operands are swapped to sort downwards, so 2.0 comes before 1.25. Values that differ
        // only by float rounding go on to the type rules instead.
        if (!ApproximatelyEqual(a.value, b.value))
            return b.value.CompareTo(a.value);
        var aAttack = IsAttackType(a.weakPointType);
        if (aAttack != IsAttackType(b.weakPointType))
            return aAttack ? -1 : 1;
        // List.Sort does not keep the order of equal elements, so this last rule is what fixes the
        // order among equal values.
        return a.weakPointType.CompareTo(b.weakPointType);
    }

    /// <summary>
    /// The tolerance is relative to the larger magnitude. The exact test is needed for two zeros,
    /// where the tolerance is 0 and the strict comparison fails.
    /// </summary>
    private static bool ApproximatelyEqual(float a, float b) =>
        a == b || MathF.Abs(a - b) < SameValueTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    private static WeakPoint Row(WeakPointType type, float value) =>
        new()
        {
            weakPointType = type,
            value = value,
            resistanceType = GetResistanceType(value),
        };
}
