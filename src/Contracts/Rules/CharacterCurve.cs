using Nemor;

namespace Contracts.Rules;

/// <summary>A character's stats from the two points of its stat curve that lie around a level.</summary>
public static class CharacterCurve
{
    /// <summary>
    /// The point at or below <paramref name="level"/>: the last row before the first later row above it. The
    /// first row counts whatever its level, so a level below every point gives the first point.
    /// </summary>
    public static MasterCharacterParameterRow? FindPrev(IEnumerable<MasterCharacterParameterRow> points, long level)
    {
        MasterCharacterParameterRow? result = null;
        foreach (MasterCharacterParameterRow row in points)
        {
            if (result != null && row.CharacterLevel > level)
            {
                break;
            }

            result = row;
        }

        return result;
    }

    /// <summary>
    /// The first point after the first one whose level lies above <paramref name="level"/>; at or above the last
    /// point this gives the first point, which the stat rules read as "no further point".
    /// </summary>
    public static MasterCharacterParameterRow? FindNext(IEnumerable<MasterCharacterParameterRow> points, long level)
    {
        MasterCharacterParameterRow? first = null;
        foreach (MasterCharacterParameterRow row in points)
        {
            if (first == null)
            {
                first = row;
                continue;
            }

            if (row.CharacterLevel > level)
            {
                return row;
            }
        }

        return first;
    }

    /// <summary>One stat column at a level; a missing next point keeps the previous point's value.</summary>
    public static int Value(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow? nextRow,
        int level,
        Func<MasterCharacterParameterRow, uint> column
    )
    {
        MasterCharacterParameterRow next = nextRow ?? prevRow;
        return StatCurve.Interpolate(column(prevRow), column(next), prevRow.CharacterLevel, next.CharacterLevel, level);
    }

    /// <summary>A stat rate in 1/10000 at a level and plus rank: the rate plus the rank times its step.</summary>
    public static int Rate(
        MasterCharacterParameterRow prevRow,
        MasterCharacterParameterRow? nextRow,
        int level,
        int plus,
        Func<MasterCharacterParameterRow, uint> rate,
        Func<MasterCharacterParameterRow, uint> perRank
    ) => Value(prevRow, nextRow, level, rate) + plus * Value(prevRow, nextRow, level, perRank);
}
