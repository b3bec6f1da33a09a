/*
 * Computes a VEK's stats for a given level from the minimum and maximum columns of its row. Each
 * stat method picks its pair of columns and goes through CalcStatusValue, which leaves the
 * arithmetic to StatCurve.Line. The level cap is supplied by the caller, since these methods do
 * not look up the rarity.
 */
using Contracts.Rules;
using Nemor;

/// <summary>A VEK's eight stats at a level, on the line from level 1 to the rarity's level cap.</summary>
public static class VEKRowExtension
{
    /// <summary>
    /// The level at which the minimum columns apply; changing it would move the line of every stat
    /// below.
    /// </summary>
    private const int FirstLevel = 1;

    /// <summary>
    /// Takes the lower level as a parameter, so it can also serve a line that does not start at
    /// level 1.
    /// </summary>
    public static int CalcStatusValue(uint minValue, uint maxValue, int minLevel, int maxLevel, int level) =>
        StatCurve.Line(minValue, maxValue, minLevel, maxLevel, level);

    public static int HP(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinHp, instance.MaxHp, FirstLevel, maxLevel, level);

    public static int MP(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinMp, instance.MaxMp, FirstLevel, maxLevel, level);

    public static int ATP(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinAttack, instance.MaxAttack, FirstLevel, maxLevel, level);

    public static int DFP(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinDefense, instance.MaxDefense, FirstLevel, maxLevel, level);

    public static int MGR(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinMagicResist, instance.MaxMagicResist, FirstLevel, maxLevel, level);

    public static int SOR(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinSorcery, instance.MaxSorcery, FirstLevel, maxLevel, level);

    /// <summary>
    /// The column names are spelled Vitarity in the row type and must be used that way.
    /// </summary>
    public static int VIT(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinVitarity, instance.MaxVitarity, FirstLevel, maxLevel, level);

    public static int LCK(this MasterVEKRow instance, int level, int maxLevel) =>
        CalcStatusValue(instance.MinLuck, instance.MaxLuck, FirstLevel, maxLevel, level);
}
