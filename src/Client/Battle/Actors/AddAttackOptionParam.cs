/*
 * Carries unchecked values for one entry of AttackOptionMaster.Options.
 */
using Nemor;

/// <summary>One option of an attack option set.</summary>
public class AddAttackOptionParam
{
    public AttackOptionType AttackOptionType { get; set; }

    public float AddPercentage { get; set; }

    public int Duration { get; set; }

    public float Percentage { get; set; }

    public int IntervalFrame { get; set; }

    public float SlowRate { get; set; }

    /// <summary>
    /// Null until set, whereas the numeric properties start at 0.
    /// </summary>
    public string LogText { get; set; }
}
