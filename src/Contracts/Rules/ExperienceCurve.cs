namespace Contracts.Rules;

/// <summary>The level that an experience total reaches on a curve of rows in ascending level.</summary>
public static class ExperienceCurve
{
    /// <summary>
    /// The last row of the curve before the first one whose experience or level the arguments do not reach;
    /// null when the curve's first row already stops the walk. Rows of other curves are passed over.
    /// </summary>
    public static TRow? LastReached<TRow>(
        IEnumerable<TRow> rows,
        Func<TRow, bool> ofCurve,
        Func<TRow, uint> necessaryExp,
        Func<TRow, uint> level,
        long exp,
        long maxLevel
    )
        where TRow : class
    {
        TRow? result = null;
        foreach (TRow row in rows)
        {
            if (!ofCurve(row))
            {
                continue;
            }

            if (necessaryExp(row) > exp || level(row) > maxLevel)
            {
                break;
            }

            result = row;
        }

        return result;
    }
}
