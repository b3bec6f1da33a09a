/*
 * Computes a gear's stats at a level and reads the buffs its personal skill displays. The stat
 * methods pass the row's minimum and maximum through CalcStatusValue to StatCurve.Line. The buff
 * methods go through Flat or Percent to GetPersonalSkillIndicateBuffValue, which takes the skill
 * and option tables from their loaders and asks ShownOption for the one effect to display. Both
 * tables must be loaded before a buff is read; otherwise an error is logged and the buff is 0.
 */
using Contracts.Rules;
using Engine;
using Nemor;
using ValueType = Nemor.ValueType;

/// <summary>A gear's stats at a level, and the stat buffs its personal skill shows on its wearer.</summary>
public static class MasterGearRowExtension
{
    /// <summary>
    /// The level paired with the minimum stat; the maximum is paired with the maxLevel argument.
    /// </summary>
    private const int FirstLevel = 1;
    /// <summary>
    /// Both condition ids of a skill must equal this for its effect to be shown.
    /// </summary>
    private const uint AlwaysCondition = 1;

    public static int CalcStatusValue(uint minValue, uint maxValue, int minLevel, int maxLevel, int level) =>
        StatCurve.Line(minValue, maxValue, minLevel, maxLevel, level);

    public static int HP(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinHp, instance.MaxHp, FirstLevel, maxLevel, level);

    public static int MP(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinMp, instance.MaxMp, FirstLevel, maxLevel, level);

    public static int ATP(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinAttack, instance.MaxAttack, FirstLevel, maxLevel, level);

    public static int DFP(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinDefense, instance.MaxDefense, FirstLevel, maxLevel, level);

    public static int MGR(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinMagicResist, instance.MaxMagicResist, FirstLevel, maxLevel, level);

    public static int SOR(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinSorcery, instance.MaxSorcery, FirstLevel, maxLevel, level);

    public static int VIT(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinVitarity, instance.MaxVitarity, FirstLevel, maxLevel, level);

    public static int LCK(this MasterGearRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinLuck, instance.MaxLuck, FirstLevel, maxLevel, level);

    public static int ATPBuff(this MasterGearRow instance) => Flat(instance, SkillOptionType.AttackUp);

    public static int DEPBuff(this MasterGearRow instance) => Flat(instance, SkillOptionType.DefenseUp);

    public static int MGRBuff(this MasterGearRow instance) => Flat(instance, SkillOptionType.MagicDefenseUp);

    public static int SORBuff(this MasterGearRow instance) => Flat(instance, SkillOptionType.MagicAttackUp);

    /// <summary>
    /// No option type is queried for VIT, so it gets no buff whatever the skill is.
    /// </summary>
    public static int VITBuff(this MasterGearRow instance) => 0;

    public static int LCKBuff(this MasterGearRow instance) => Flat(instance, SkillOptionType.LuckUp);

    /// <summary>
    /// The percentage is an int widened to float and not divided by 100: an EffectivePercentage of
    /// 15 gives 15, not 0.15.
    /// </summary>
    public static float ATPBuffPercent(this MasterGearRow instance) => Percent(instance, SkillOptionType.AttackUp);

    public static float DEPBuffPercent(this MasterGearRow instance) => Percent(instance, SkillOptionType.DefenseUp);

    public static float MGRBuffPercent(this MasterGearRow instance) =>
        Percent(instance, SkillOptionType.MagicDefenseUp);

    public static float SORBuffPercent(this MasterGearRow instance) => Percent(instance, SkillOptionType.MagicAttackUp);

    public static float VITBuffPercent(this MasterGearRow instance) => 0f;

    public static float LCKBuffPercent(this MasterGearRow instance) => Percent(instance, SkillOptionType.LuckUp);

    /// <summary>
    /// The value of the first effect of the gear's personal skill when that effect is of the given type and the
    /// skill is shown in the status; 0 otherwise.
    /// </summary>
    public static int GetPersonalSkillIndicateBuffValue(
        MasterGearRow masterGearRow,
        SkillOptionType skillOptionType,
        ValueType valueType
    )
    {
        MasterPersonalSkill skills = PersonalSkillExtension.GetLoader().asset;
        if (skills == null)
        {
            Log.Error("masterPersonalSkill not found.");
            return 0;
        }

        MasterSkillOption options = SkillOptionExtension.GetLoader().asset;
        if (options == null)
        {
            Log.Error("masterSkillOption not found.");
            return 0;
        }

        MasterSkillOptionRow option = ShownOption(skills, options, masterGearRow.MasterPersonalSkillId);
        // Only one effect is compared: if a skill's rows are AttackUp and then DefenseUp, ATPBuff
        // gets a value and DEPBuff gets 0.
        if (option == null || option.SkillOptionType != skillOptionType)
        {
            return 0;
        }

        switch (valueType)
        {
            case ValueType.NORMAL:
                // Negative effects are clamped, so -20 is shown as 0.
                return Math.Max(option.EffectiveValue, 0);
            case ValueType.PERCENTAGE:
                return Math.Max(option.EffectivePercentage, 0);
            default:
                // Reached only once the effect type has matched, so a gear without that effect
                // returns 0 with no log entry.
                Log.Error("unsupported ValueType:" + valueType);
                return 0;
        }
    }

    private static MasterSkillOptionRow ShownOption(MasterPersonalSkill skills, MasterSkillOption options, uint skillId)
    {
        // 0 stands for no personal skill, as in HasPersonalSkill, so the table search is skipped.
        if (skillId == 0)
        {
            return null;
        }

        MasterPersonalSkillRow skill = skills.Find(skillId);
        // The null test must come first, because the other tests read the row.
        if (
            skill == null
            || !skill.IndicationParameter
            || skill.MasterPersonalSkillExecuteConditionId != AlwaysCondition
            || skill.MasterPersonalSkillTargetConditionId != AlwaysCondition
        )
        {
            return null;
        }

        List<MasterSkillOptionRow> rows = options.FindAll(skill.MasterSkillOptionId);
        // The first row returned decides the effect; a skill with no option rows shows nothing.
        return rows.Count == 0 ? null : rows[0];
    }

    private static int Flat(MasterGearRow row, SkillOptionType type) =>
        GetPersonalSkillIndicateBuffValue(row, type, ValueType.NORMAL);

    private static float Percent(MasterGearRow row, SkillOptionType type) =>
        GetPersonalSkillIndicateBuffValue(row, type, ValueType.PERCENTAGE);
}
