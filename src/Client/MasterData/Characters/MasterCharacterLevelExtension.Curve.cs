/*
 * Resolves a character level row either from an exact level or from an experience total. The
 * experience lookup hands the table's rows to the shared curve rule, with selectors for the id,
 * the threshold and the level.
 */
using Contracts.Rules;
using Nemor;

public static partial class MasterCharacterLevelExtension
{
    /// <summary>
    /// The id alone does not pick out a row here; id and level together form the key.
    /// </summary>
    public static MasterCharacterLevelRow Find(this MasterCharacterLevel instance, uint id, uint characterLevel) =>
        instance.Find(row => row.Id == id && row.CharacterLevel == characterLevel);

    /// <summary>The level that an experience total reaches on a curve, capped by <paramref name="maxLevel"/>.</summary>
    public static MasterCharacterLevelRow GetCharacterLevelRow(
        this MasterCharacterLevel instance,
        uint id,
        int necessaryExp,
        int maxLevel
    ) =>
        ExperienceCurve.LastReached(
            TableExtension.AsEnumerable(instance, instance?.DataLength ?? 0, static (t, i) => t.GetData(i)),
            row => row.Id == id,
            static row => row.NecessaryExp,
            static row => row.CharacterLevel,
            necessaryExp,
            maxLevel
        );
}
