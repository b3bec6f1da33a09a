/// <summary>Rows of one id grouped in first-seen order of the ids, each group in ascending number.</summary>
internal static class EventGroups
{
    public static Dictionary<uint, List<TRow>> ById<TRow>(
        IEnumerable<TRow> rows,
        Func<TRow, uint> id,
        Func<TRow, uint> number
    )
    {
        var groups = new Dictionary<uint, List<TRow>>();
        foreach (TRow row in rows)
        {
            if (!groups.TryGetValue(id(row), out List<TRow> group))
            {
                group = [];
                groups[id(row)] = group;
            }

            group.Add(row);
        }

        foreach (List<TRow> group in groups.Values)
        {
            group.Sort((a, b) => number(a).CompareTo(number(b)));
        }

        return groups;
    }
}
