/*
 * Builds attack option sets from the flat AttackOption table, where rows sharing an Id form one
 * set. BuildAttackOptionMasterList takes the groups from GroupById, which collects them through
 * FindAll, and turns each row into a parameter object with ToParam, whose log line comes from
 * GenerateLogText.
 */
using System.Globalization;
using Nemor;

/// <summary>Attack option sets, grouped by id in order of first appearance.</summary>
public static partial class MasterAttackOptionExtension
{
    public static List<MasterAttackOptionRow> FindAll(this MasterAttackOption instance, uint id) =>
        instance.FindAll(row => row.Id == id);

    /// <summary>
    /// The table must not be null, since DataLength is read here without the guard that the
    /// predicate lookups have.
    /// </summary>
    public static Dictionary<uint, List<MasterAttackOptionRow>> GroupById(this MasterAttackOption instance)
    {
        var groups = new Dictionary<uint, List<MasterAttackOptionRow>>();
        foreach (
            MasterAttackOptionRow row in TableExtension.AsEnumerable(instance, instance.DataLength, static (t, i) =>
                t.GetData(i)
            )
        )
        {
            // The first row of an id fetches its whole set, so later rows of that id are skipped:
            // ids 5, 7, 5 lead to one FindAll for 5 and one for 7.
            if (!groups.ContainsKey(row.Id))
            {
                groups[row.Id] = instance.FindAll(row.Id);
            }
        }

        return groups;
    }

    public static List<AttackOptionMaster> BuildAttackOptionMasterList(this MasterAttackOption instance)
    {
        var sets = new List<AttackOptionMaster>();
        foreach ((uint id, List<MasterAttackOptionRow> rows) in instance.GroupById())
        {
            var set = new AttackOptionMaster { Id = (int)id };
            set.Options.AddRange(rows.Select(ToParam));
            sets.Add(set);
        }

        return sets;
    }

    public static string GenerateLogText(MasterAttackOptionRow instance)
    {
        if (string.IsNullOrEmpty(instance.LogText))
        {
            return string.Empty;
        }

        // Ratio 25 and DurationFrame 90 fill in "25%" and "1秒", because FillLogText divides by 60
        // frames in whole numbers.
        return SkillOptionExtension.FillLogText(
            instance.LogText,
            string.Format(CultureInfo.InvariantCulture, "{0}%", instance.Ratio),
            instance.DurationFrame
        );
    }

    private static AddAttackOptionParam ToParam(MasterAttackOptionRow row) =>
        new()
        {
            AttackOptionType = row.AttackOptionType,
            AddPercentage = row.EffectivePercentage,
            Duration = row.DurationFrame,
            Percentage = row.Ratio,
            IntervalFrame = row.DamageIntervalFrame,
            SlowRate = row.SlowRate,
            LogText = GenerateLogText(row),
        };
}
