namespace Server.Lottery;

/// <summary>
/// Picks rows by weight: a row comes up with the share of its weight in the sum of the weights it is drawn among. An
/// eleven-draw's last pick is ensured: drawn among the rows of the ensured rarity or above, when the pool has any.
/// </summary>
static class WeightedDraw
{
    public const int EnsuredRarity = 4;
    public const int ElevenCount = 11;

    public static DrawRow Pick(IReadOnlyList<DrawRow> pool, Random random)
    {
        var total = pool.Sum(row => (long)row.Weight);
        var roll = random.NextInt64(total);
        foreach (var row in pool)
        {
            roll -= row.Weight;
            if (roll < 0)
                return row;
        }
        throw new InvalidOperationException("A pool of no weight cannot be drawn from.");
    }

    /// <summary>The rows of one press: one, or eleven with the last ensured; whether the last one was.</summary>
    public static (List<DrawRow> rows, bool ensured) Press(IReadOnlyList<DrawRow> pool, int count, Random random)
    {
        var rows = new List<DrawRow>(count);
        var ensuredPool = count == ElevenCount ? EnsuredPool(pool) : [];
        var ordinary = ensuredPool.Count > 0 ? count - 1 : count;
        for (var i = 0; i < ordinary; i++)
            rows.Add(Pick(pool, random));
        if (ensuredPool.Count > 0)
            rows.Add(Pick(ensuredPool, random));
        return (rows, ensuredPool.Count > 0);
    }

    public static IReadOnlyList<DrawRow> EnsuredPool(IReadOnlyList<DrawRow> pool) =>
        [.. pool.Where(row => row.Rarity >= EnsuredRarity)];

    /// <summary>The chance of each row of one ordinary pick, as the rates page shows it.</summary>
    public static IEnumerable<(DrawRow row, double chance)> Chances(IReadOnlyList<DrawRow> pool)
    {
        var total = (double)pool.Sum(row => (long)row.Weight);
        return pool.Select(row => (row, total == 0 ? 0 : row.Weight / total));
    }
}
