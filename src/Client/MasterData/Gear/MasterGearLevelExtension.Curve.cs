/*
 * Finds a gear level row, either by exact level or from the experience gained.
 */
using Contracts.Rules;
using Nemor;

public static partial class MasterGearLevelExtension
{
    public static MasterGearLevelRow Find(this MasterGearLevel instance, uint id, uint level) =>
        instance.Find(row => row.Id == id && row.GearLevel == level);

    /// <summary>
    /// Only rows with the given id take part; ExperienceCurve picks among them by needed experience
    /// and level, within maxLevel.
    /// </summary>
    public static MasterGearLevelRow GetGearLevelRow(this MasterGearLevel instance, uint id, int exp, int maxLevel) =>
        ExperienceCurve.LastReached(
            TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i)),
            row => row.Id == id,
            static row => row.NecessaryExp,
            static row => row.GearLevel,
            exp,
            maxLevel
        );
}
