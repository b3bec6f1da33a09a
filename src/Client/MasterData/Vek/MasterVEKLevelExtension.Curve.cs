/*
 * Picks level rows for a VEK, either by exact id and level or by experience, where ExperienceCurve
 * chooses among the rows.
 */
using Contracts.Rules;
using Nemor;

public static partial class MasterVEKLevelExtension
{
    /// <summary>
    /// Id alone does not identify a row here; the level must match as well.
    /// </summary>
    public static MasterVEKLevelRow Find(this MasterVEKLevel instance, uint id, uint level) =>
        instance.Find(row => row.Id == id && row.VekLevel == level);

    /// <summary>
    /// Selectors for the needed experience and the level keep the curve rule independent of this
    /// table's row type.
    /// </summary>
    public static MasterVEKLevelRow GetVEKLevelRow(this MasterVEKLevel instance, uint id, int exp, int maxLevel) =>
        ExperienceCurve.LastReached(
            TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i)),
            row => row.Id == id,
            static row => row.NecessaryExp,
            static row => row.VekLevel,
            exp,
            maxLevel
        );
}
