using Nemor;

namespace Contracts.Rules;

/// <summary>The parameter steps of an enemy and the pair of steps that a level falls between.</summary>
public static class EnemyCurve
{
    /// <summary>
    /// The steps in ascending level, and the first adjacent pair that encloses <paramref name="level"/>. With no
    /// such pair (a level above the highest step or below the lowest) the highest step stands alone.
    /// </summary>
    public static (MasterEnemyParameterRow lower, MasterEnemyParameterRow? upper) Steps(
        IEnumerable<MasterEnemyParameterRow> rows,
        uint level
    )
    {
        var sorted = rows.ToList();
        if (sorted.Count == 0)
        {
            throw new ArgumentException("An enemy needs at least one parameter step.", nameof(rows));
        }

        // Levels are compared as they stand: their difference, taken as a signed number, would misorder steps
        // more than half the level range apart.
        sorted.Sort((a, b) => a.EnemyLevel.CompareTo(b.EnemyLevel));
        for (int i = 0; i + 1 < sorted.Count; i++)
        {
            MasterEnemyParameterRow lower = sorted[i];
            MasterEnemyParameterRow upper = sorted[i + 1];
            if (lower.EnemyLevel <= level && level <= upper.EnemyLevel)
            {
                return (lower, upper);
            }
        }

        return (sorted[^1], null);
    }

    /// <summary>Where the level lies between the two steps, 0 at the lower and 1 at the upper.</summary>
    public static float Ratio(MasterEnemyParameterRow lower, MasterEnemyParameterRow upper, uint level)
    {
        // Signed differences: the steps come from one enemy's sorted levels, so only a level outside them could
        // differ from the unsigned reading, and it then lies outside 0..1 rather than wrapping.
        float ratio = (float)((long)level - lower.EnemyLevel);
        ratio /= (float)((long)upper.EnemyLevel - lower.EnemyLevel);
        return ratio;
    }
}
